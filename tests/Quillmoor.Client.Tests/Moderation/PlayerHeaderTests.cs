/*
 * Checks the name, role, badge and pictures in the player menu's header. Each test shapes the
 * server's target by replacing exact text in the stage's stock JSON, opens the menu and reads the
 * widgets. Role and badge come from that answer, while the pictures depend on the member list
 * received at the join.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using SkiaSharp;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

/// <summary>The header that the player menu and the profile popup share: role, badge and look.</summary>
public sealed class PlayerHeaderTests
{
    /// <summary>
    /// Rank decides and not list order: Owner wins even when listed after Observer and SeniorAdmin.
    /// An unknown role such as Janitor counts as none, so the host title applies, and being host
    /// does not override Owner.
    /// </summary>
    [Theory]
    [InlineData("""["Coach","Observer"]""", false, "مربی")]
    [InlineData("""["Player"]""", false, "عادی")]
    [InlineData("""["Owner","Player"]""", true, "مالک سامانه")]
    [InlineData("""["Observer","SeniorAdmin","Owner"]""", false, "مالک سامانه")]
    [InlineData("""["Janitor"]""", true, "سازنده لابی")]
    [InlineData("[]", true, "سازنده لابی")]
    public void The_menu_names_the_highest_role_else_the_host_else_an_ordinary_player(string roles, bool host, string expected)
    {
        using var stage = new ModerationStage();
        // The swap is made on the target alone, before it is wrapped, so the isHost flag that the
        // reply carries for the local player stays as it is.
        stage.AnswerContext("{}", Target().Replace("\"systemRoles\":[]", "\"systemRoles\":" + roles, StringComparison.Ordinal)
            .Replace("\"isHost\":false", "\"isHost\":" + (host ? "true" : "false"), StringComparison.Ordinal));
        stage.Open();
        Assert.Equal(expected, Text(stage, "MenuRole"));
    }

    /// <summary>
    /// A red value of -1 stands for a hidden badge. Hiding follows from the flag being false or
    /// from an empty label, even with a valid colour. The short form #3AF widens to 33 AA FF, and
    /// the unreadable #zz falls back to the dark default.
    /// </summary>
    [Theory]
    [InlineData("#zz", true, "VIP", 38, 38, 51)]
    [InlineData("#3AF", true, "VIP", 0x33, 0xAA, 0xFF)]
    [InlineData("teal", false, "VIP", -1, 0, 0)]
    [InlineData("#8E44AD", true, "", -1, 0, 0)]
    public void The_badge_shows_with_its_label_on_the_server_colour_or_the_dark_default(string colour, bool show, string label, int r, int g, int b)
    {
        using var stage = new ModerationStage();
        stage.AnswerContext("{}", Target().Replace("\"badgeLabel\":\"\",\"badgeColor\":\"\",\"showBadge\":false",
            $"\"badgeLabel\":\"{label}\",\"badgeColor\":\"{colour}\",\"showBadge\":{(show ? "true" : "false")}", StringComparison.Ordinal));
        stage.Open();
        var badge = stage.Menu.badgeRoot!;
        Assert.Equal(r >= 0, badge.ActiveSelf);
        if (r >= 0)
        {
            // Red 38 doubles as the mark of the default colour, which has alpha 229 where server
            // colours are opaque. A new case with a server colour of red 38 would get the wrong
            // expectation.
            Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b, r == 38 ? (byte)229 : (byte)255), stage.Menu.badgeFrameImage!.Color);
            Assert.Equal(label, stage.Menu.txtBadge!.Text);
        }
    }

    [Fact]
    public void The_pictures_come_from_the_lobby_state_and_stay_off_for_a_player_who_is_no_member()
    {
        using var stage = new ModerationStage();
        stage.AnswerContext("{}");
        stage.Open();
        Assert.True(stage.Menu.imgAvatar!.Enabled && stage.Menu.imgFrame!.Enabled && stage.Menu.imgAvatarBackground!.Enabled);
        Assert.NotNull(stage.Menu.imgAvatar.Sprite);

        // Player 40 is absent from the join snapshot, so there are no pictures to show, and the
        // empty name turns into a dash. The same menu is reused, so the guest's pictures must also
        // be cleared.
        stage.AnswerContext("{}", Target(40, ""), targetId: 40);
        stage.Open(40);
        Assert.False(stage.Menu.imgAvatar.Enabled || stage.Menu.imgFrame.Enabled || stage.Menu.imgAvatarBackground.Enabled);
        Assert.Equal("—", Text(stage, "MenuName"));
    }

    private static string Text(ModerationStage stage, string name) => stage.App.Find(name).GetComponent<Label>()!.Text;
}
