/*
 * Exercises the profile popup from the menu's picture and on its own, through success, missing
 * data, refusal and silence. What it shows is joined from two sources: the profile answer gives
 * name, role and badge, and the lobby's member list gives likes, dislikes, ping and seat. The
 * tests also check that the busy overlay is gone once the popup has its outcome.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Engine.UI;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class ProfilePopupTests
{
    /// <summary>
    /// The background is left empty on purpose of the picture check, which still expects an enabled
    /// background image, and the body carries no likes, ping or seat.
    /// </summary>
    private const string Profile = """
        {"success":true,"data":{"playerId":9,"username":"u9","displayName":"مهمان","avatarSprite":"av_5","frameSprite":"fr_1","avatarBackgroundSprite":"","badgeLabel":"ناظر","badgeColor":"#2BB5A8","systemRoles":["Observer"],"level":4}}
        """;

    [Fact]
    public void A_tap_on_the_menus_picture_shows_the_profile_with_the_players_standing_in_the_lobby()
    {
        using var stage = new ModerationStage();
        stage.AnswerContext("""{"viewProfile":true}""");
        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", 200, Profile);
        stage.Open();
        stage.App.Click("MenuAvatar");
        stage.App.StepUntil(() => stage.Popup.IsShown, what: "the profile");

        // The last four values, 8, 2, 87 ms and seat 2, can only come from the guest's entry in
        // the join snapshot.
        Assert.Equal(["مهمان", "ناظر", "ناظر", "8", "2", "87 ms", "2"],
            new[] { "ProfileName", "ProfileRole", "ProfileBadgeText", "StatLikes", "StatDislikes", "StatPing", "StatSeat" }.Select(n => Text(stage, n)));
        Assert.True(stage.Popup.imgAvatarBackground!.Enabled);
        Assert.False(stage.BlockerShown);
        Assert.True(stage.Menu.IsShown);

        // Closing the popup must leave the menu underneath open.
        stage.App.Click("ProfileClose");
        Assert.False(stage.Popup.IsShown);
        Assert.True(stage.Menu.IsShown);
    }

    [Fact]
    public void A_player_who_left_the_lobby_shows_no_figures_an_ordinary_role_and_the_default_look()
    {
        using var stage = new ModerationStage();
        // Player 40 is not in the lobby, and the answer has an empty name and null roles. Counts
        // then fall back to 0, while ping and seat, which have no meaningful zero, show a dash.
        stage.App.Http.On(HttpMethod.Get, "/api/profile/40", 200, """{"success":true,"data":{"playerId":40,"displayName":"","systemRoles":null}}""");
        stage.Popup.Show(40);
        stage.App.StepUntil(() => stage.Popup.IsShown, what: "the profile");
        Assert.Equal(["—", "عادی", "0", "0", "—", "—"],
            new[] { "ProfileName", "ProfileRole", "StatLikes", "StatDislikes", "StatPing", "StatSeat" }.Select(n => Text(stage, n)));
        Assert.False(stage.Popup.badgeRoot!.ActiveSelf);
        Assert.True(stage.Popup.imgAvatar!.Enabled);
        Assert.Same(stage.App.Engine.Resources.LoadSprite("ShopIcons/avatars/av_0"), stage.Popup.imgAvatar.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_or_slow_profile_ends_in_its_popup_with_the_overlay_gone(bool slow)
    {
        using var stage = new ModerationStage();
        if (slow)
            stage.App.Http.On(HttpMethod.Get, "/api/profile/9", _ => new TaskCompletionSource<HttpResult>().Task);
        else
            stage.App.Http.On(HttpMethod.Get, "/api/profile/9", 404, """{"success":false,"error":"پیدا نشد"}""");
        stage.Popup.Show(Guest);
        // An unanswered fetch is given up within 4.1 seconds, while a 404 needs only a moment to
        // be handled.
        stage.App.Advance(slow ? 4.1 : 0.1);

        Assert.True(stage.PopupShown(out var title, out var message));
        // Both cases end in the same message; the error text in the 404 body is not what the
        // player sees.
        Assert.Equal(("خطا", "دریافت پروفایل ناموفق بود."), (title, message));
        Assert.False(stage.Popup.IsShown);
        Assert.False(stage.BlockerShown);
    }

    /// <summary>
    /// Some names belong to the label itself, others to a holder whose label sits in a child called
    /// Value, so the child is tried second.
    /// </summary>
    private static string Text(ModerationStage stage, string name) =>
        (stage.App.Find(name).GetComponent<Label>() ?? stage.App.Find(name).Find("Value")!.GetComponent<Label>()!).Text;
}
