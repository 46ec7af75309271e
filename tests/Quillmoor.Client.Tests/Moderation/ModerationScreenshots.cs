/*
 * Walks one stage through the player menu, the profile popup, the ban list and the ban length
 * dialog, saving a screenshot after each state. The stage supplies the faked server: routes are
 * registered before the click that needs them, and each lobby command is answered with Reply
 * before its picture is taken. Nothing is asserted, so a run fails only when a step throws, and
 * the result is judged by eye.
 */
using System.Numerics;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>The moderation overlays drawn at the phone's two sizes, for looking at (QUILLMOOR_SHOTS names the folder).</summary>
public sealed class ModerationScreenshots
{
    private const string EveryAction = """{"kick":true,"ban":true,"viewBans":true,"micMute":true,"micLock":true,"chatMute":true,"emojiMute":true,"forceSpectator":true,"transferHost":true,"setGod1":true,"setGod2":true,"viewProfile":true,"report":true}""";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_menu_the_profile_the_ban_list_and_the_ban_length(int width, int height)
    {
        using var stage = new ModerationStage(width, height, """["cafe.kick","cafe.ban","cafe.unban","cafe.ban.list","system.user.ban"]""");
        // Target appends its extra text after its own badge and role fields, so those defaults are
        // cut out to keep each name from appearing twice. The match is on exact text: if Target's
        // field order changes, Replace finds nothing and the duplicates stay.
        stage.AnswerContext(EveryAction, Target(extra: ""","badgeLabel":"VIP","badgeColor":"#8E44AD","showBadge":true,"systemRoles":["Coach","Observer"]""").Replace("\"badgeLabel\":\"\",\"badgeColor\":\"\",\"showBadge\":false,\"systemRoles\":[],", "", StringComparison.Ordinal));
        stage.Open(at: new Vector2(760, 520));
        stage.App.Screenshot($"menu-{width}x{height}");
        // The same point serves both window sizes. It lies close to the far corner of a 1080 by
        // 1920 area, which shows how the menu is placed when it has little room.
        stage.Open(at: new Vector2(1060, 1880));
        stage.App.Screenshot($"menu-corner-{width}x{height}");

        stage.App.Http.On(HttpMethod.Get, "/api/profile/9", 200, """
            {"success":true,"data":{"playerId":9,"displayName":"مهمان","avatarSprite":"av_5","frameSprite":"fr_1","avatarBackgroundSprite":"ab_4","badgeLabel":"ناظر","badgeColor":"#2BB5A8","systemRoles":["Observer"]}}
            """);
        stage.App.Click("MenuAvatar");
        stage.App.StepUntil(() => stage.Popup.IsShown);
        stage.App.Screenshot($"profile-popup-{width}x{height}");
        stage.App.Click("ProfileClose");
        stage.Menu.CloseMenu();

        stage.BanList.Open();
        // Reply answers the last command sent, so it has to follow the Open or the tab click that
        // asked for the list.
        stage.Reply(Bans(stage.App.Engine.Time.UtcNow));
        stage.App.Screenshot($"ban-list-lobby-{width}x{height}");
        stage.App.Click("btnTabGlobalBans");
        stage.Reply("""{"success":true,"items":[{"banId":50,"playerId":70,"displayName":"Kourosh_Ariana_1998_long_name","reason":"تقلب در بازی و استفاده از برنامه‌های غیرمجاز","expiresAt":null}]}""");
        stage.App.Screenshot($"ban-list-global-{width}x{height}");
        stage.App.Click("btnTabLobbyBans");
        stage.Reply("""{"success":true,"items":[]}""");
        stage.App.Screenshot($"ban-list-empty-{width}x{height}");
        stage.BanList.Close();

        stage.Duration.Show("بن سراسری مهمان", _ => { }, null);
        stage.App.Screenshot($"ban-duration-{width}x{height}");
    }

    private static string Bans(DateTime now)
    {
        // Expiries are offsets from the engine's clock, so the rows stand 5.5 and 50 hours ahead
        // whenever the test runs.
        string At(double hours) => now.AddHours(hours).ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        return $$"""
            {"success":true,"items":[{"banId":31,"playerId":9,"displayName":"مهمان","reason":"توهین به بازیکنان","expiresAt":null},{"banId":32,"playerId":12,"displayName":"شهرزاد قصه‌گو","reason":"","expiresAt":"{{At(5.5)}}"},{"banId":33,"playerId":13,"displayName":"Alexander.the.Great","reason":"اسپم در چت","expiresAt":"{{At(50)}}"}]}
            """;
    }
}
