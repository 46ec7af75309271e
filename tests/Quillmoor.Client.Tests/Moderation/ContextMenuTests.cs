/*
 * Checks what the player context menu shows for a given set of server permissions, where it is
 * placed, and what a tap on an action does. AnswerContext stubs the server's reply and has to come
 * before Open, which requests it and brings up the menu. Actions then lists the buttons by action
 * name, and each button object is called "Action" plus that name. The placement tests allow
 * thirteen actions so that the menu is tall enough to press against the edges.
 */
using System.Numerics;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using static Quillmoor.Client.Tests.Moderation.ModerationStage;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class ContextMenuTests
{
    /// <summary>
    /// The order comes from the menu and not from the reply: kick is first in the JSON but tenth on
    /// screen. Some flags map to another name, such as forceSpectator to SendToSpectator and
    /// viewBans to OpenBanList. In the last case unban is allowed yet adds no button.
    /// </summary>
    [Theory]
    [InlineData("""{"viewProfile":true,"report":true}""", "ViewProfile Report")]
    [InlineData("""{"kick":true,"ban":true,"viewBans":true,"micMute":true,"micLock":true,"chatMute":true,"emojiMute":true,"forceSpectator":true,"transferHost":true,"setGod1":true,"setGod2":true,"viewProfile":true,"report":true}""",
        "ViewProfile MicMute MicLock ChatMute EmojiMute SendToSpectator SetGod1 SetGod2 HostHandover Kick Ban OpenBanList Report")]
    [InlineData("""{"micUnmute":true,"micUnlock":true,"chatUnmute":true,"emojiUnmute":true,"bringBackSeat":true,"unban":true}""",
        "MicUnmute MicUnlock ChatUnmute EmojiUnmute BringBackSeat")]
    public void The_menu_offers_exactly_what_the_server_allows_in_its_order(string can, string expected)
    {
        using var stage = new ModerationStage();
        stage.AnswerContext(can);
        stage.Open();

        Assert.True(stage.Menu.IsShown);
        Assert.Equal(expected.Split(' '), stage.Actions());
        foreach (var action in stage.Actions())
        {
            var button = stage.App.Find("Action" + action);
            Assert.True(button.Find("Icon")!.GetComponent<Image>()!.Enabled);
            // The action name is passed as the failure message, so a label that is not Persian can
            // be traced to its button.
            Assert.True(Quillmoor.Core.UI.UiText.IsPersian(button.Find("Label")!.GetComponent<Label>()!.Text), action);
        }
        Assert.False(stage.BlockerShown);
    }

    [Fact]
    public void A_reply_that_allows_nothing_shows_the_header_alone()
    {
        using var stage = new ModerationStage();
        stage.AnswerContext("{}");
        stage.Open();
        Assert.True(stage.Menu.IsShown);
        Assert.Empty(stage.Actions());
        // With no actions the container is hidden too, so no empty box hangs below the header.
        Assert.False(stage.App.IsShown("MenuActions"));
        Assert.Equal("مهمان", stage.App.Find("MenuName").GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Two opposite corners and two points near the edges, where a menu placed at the tap itself
    /// would run off the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1080, 1920)]
    [InlineData(1075, 40)]
    [InlineData(20, 1800)]
    public void The_menu_stays_inside_the_window_wherever_the_tap_was(float x, float y)
    {
        using var stage = new ModerationStage();
        stage.AnswerContext("""{"kick":true,"ban":true,"viewBans":true,"micMute":true,"micLock":true,"chatMute":true,"emojiMute":true,"forceSpectator":true,"transferHost":true,"setGod1":true,"setGod2":true,"viewProfile":true,"report":true}""");
        stage.Open(at: new Vector2(x, y));
        var box = stage.App.Find("MenuPanel").Rect.Bounds;
        // The menu keeps 20 units from each edge of a 1080 by 1920 area, hence 1060 and 1900 as
        // the far limits. The half unit allows for rounding.
        Assert.InRange(box.Left, 20 - 0.5f, 1080);
        Assert.InRange(box.Right, 0, 1060 + 0.5f);
        Assert.InRange(box.Top, 20 - 0.5f, 1920);
        Assert.InRange(box.Bottom, 0, 1900 + 0.5f);
    }

    /// <summary>The lowest seats of the floor, and the window's foot: the whole menu stays above the room's dock.</summary>
    [Theory]
    [InlineData(540, 960, 18)]
    [InlineData(540, 960, 19)]
    [InlineData(1080, 1920, 8)]
    [InlineData(1080, 1920, 19)]
    [InlineData(1080, 1920, 0)]
    public void The_menu_of_a_lower_seat_stays_above_the_dock_and_within_the_screen(int width, int height, int seat)
    {
        using var stage = new ModerationStage(width, height);
        stage.AnswerContext("""{"kick":true,"ban":true,"viewBans":true,"micMute":true,"micLock":true,"chatMute":true,"emojiMute":true,"forceSpectator":true,"transferHost":true,"setGod1":true,"setGod2":true,"viewProfile":true,"report":true}""");
        // Seat bounds are read before the menu opens, so the layout has to be computed first.
        stage.App.Engine.Ui.EnsureLayout();
        // Seats are numbered from 1, hence the index seat - 1. Seat 0 is no seat but a point at
        // the foot of the window, (540, 1900).
        var seatBox = seat == 0 ? SkiaSharp.SKRect.Create(540, 1900, 0, 0) : stage.Room.cafeLayout!.GetSeatUis()[seat - 1].Rect.Bounds;
        var at = new Vector2(seatBox.MidX, seatBox.MidY);
        stage.Open(at: at);

        var box = stage.App.Find("MenuPanel").Rect.Bounds;
        var dock = stage.App.Find("RoomDock").Rect.Bounds;
        Assert.True(box.Bottom <= dock.Top, $"the menu at {box} runs over the dock at {dock}");
        Assert.True(box.Top >= 0, $"the menu at {box} leaves the screen");
        // Guards the test's own input: a seat higher up would pass without trying the dock. The
        // limit of 1200 also holds in the window 960 high, so positions are in layout units and
        // not in window pixels.
        Assert.True(at.Y > 1200, $"the seat at {at} is no lower seat");
    }

    [Fact]
    public void A_button_publishes_its_action_for_the_target_and_closes_the_menu()
    {
        // The sender's own permission is set as well as the server's micMute flag, since this test
        // follows the action through to the request.
        using var stage = new ModerationStage(permissions: """["cafe.mic.close"]""");
        stage.AnswerContext("""{"micMute":true}""");
        stage.Open();
        stage.App.Click("ActionMicMute");

        Assert.Contains("MicMute 9", stage.Heard);
        Assert.False(stage.Menu.IsShown);
        // The target is the player the menu was opened for, and MicMute becomes mute true in a
        // ToggleMicMute request.
        Assert.Equal("""{"lobbyId":5,"targetPlayerId":9,"mute":true}""", stage.LastSent["data"]!.ToJsonString());
        Assert.Equal("ToggleMicMute", stage.LastAction);
    }
}
