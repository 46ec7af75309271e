/*
 * Checks one seat widget by its visible state: ping, game seat number, role badge, host lock,
 * speaking bars, reactions and taps. Each test creates its own TestApp and puts a SeatOnScreen in
 * it, so no state passes between tests. It then changes the seat through Occupy or a direct call
 * on Seat, and reads back texts, colours, sprites and active flags. Where time matters, the test
 * also advances the app's clock.
 */
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Room;

public sealed class SeatWidgetTests
{
    [Fact]
    public void The_ping_keeps_its_last_reading_until_a_new_one_in_range_arrives()
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        var ping = seat.Seat.txtPing!;

        seat.Occupy(ping: 120);
        Assert.Equal("120ms", ping.Text);
        // A ping of 0 from an occupant update counts as no reading, so 120ms stays. SetPingOnly
        // below takes the same 0 as a real value and shows it in green.
        seat.Occupy(ping: 0);
        Assert.Equal("120ms", ping.Text);

        seat.Seat.SetPingOnly(0);
        Assert.Equal(("0ms", new SKColor(0, 255, 0)), (ping.Text, ping.Color));
        // 999 is outside the accepted range: the label is emptied and its object switched off,
        // instead of keeping the 0ms shown before.
        seat.Seat.SetPingOnly(999);
        Assert.False(ping.GameObject.ActiveSelf);
        Assert.Equal("", ping.Text);

        // The lost connection wins over the reading: 35 would be a good ping, yet the disconnected
        // text and colour are shown.
        seat.Occupy(ping: 35, connected: false);
        Assert.Equal((LobbySeatUi.DisconnectedText, LobbySeatUi.DisconnectedColor), (ping.Text, ping.Color));
        Assert.True(seat.Seat.imgDisconnected!.ActiveSelf);
    }

    /// <summary>
    /// 79 and 80 lie on the two sides of one colour limit, 399 and 400 on the two sides of another.
    /// 250 and 399 share one orange, so the colour moves there in steps and is not blended by the
    /// millisecond.
    /// </summary>
    [Theory]
    [InlineData(79, 0, 255, 0)]
    [InlineData(80, 127, 229, 25)]
    [InlineData(150, 255, 235, 4)]
    [InlineData(250, 255, 153, 0)]
    [InlineData(399, 255, 153, 0)]
    [InlineData(400, 255, 0, 0)]
    public void A_ping_is_coloured_from_green_to_red(int ms, byte r, byte g, byte b)
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);

        seat.Seat.SetPingOnly(ms);

        Assert.Equal(new SKColor(r, g, b), seat.Seat.txtPing!.Color);
    }

    /// <summary>
    /// Both a dash and an empty string mean that the player has no game seat, so number and frame
    /// are hidden together.
    /// </summary>
    [Theory]
    [InlineData("-", false)]
    [InlineData("", false)]
    [InlineData("7", true)]
    [InlineData("101", true)]
    public void The_game_seat_number_shows_above_its_frame_only_for_a_real_seat(string gameSeat, bool shown)
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);

        seat.Occupy(gameSeat: gameSeat);

        var number = seat.Seat.txtGameSeatBadge!;
        var frame = seat.Seat.imgGameSeatBadgeFrame!;
        Assert.Equal(shown, number.GameObject.ActiveSelf);
        Assert.Equal(shown, frame.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(gameSeat, number.Text);
            Assert.True(number.GameObject.ActiveInHierarchy);
            // A child is drawn over its parent and a later sibling over an earlier one, so either
            // arrangement keeps the frame from covering the number.
            var drawnAfterFrame = number.GameObject.Parent == frame.GameObject || number.GameObject.SiblingIndex > frame.GameObject.SiblingIndex;
            Assert.True(drawnAfterFrame);
        }
    }

    /// <summary>
    /// The colour may be hex, hex with alpha or a name: the 80 that ends #00ff0080 is hexadecimal
    /// and gives alpha 128. Text that is no colour falls back to (38, 38, 51, 229). An empty label
    /// hides the badge even when it is asked for, and the zeros in the hidden rows are not
    /// compared.
    /// </summary>
    [Theory]
    [InlineData("VIP", "#FF0000", true, true, 255, 0, 0, 255)]
    [InlineData("VIP", "#00ff0080", true, true, 0, 255, 0, 128)]
    [InlineData("مربی", "teal", true, true, 0, 128, 128, 255)]
    [InlineData("مربی", "not a colour", true, true, 38, 38, 51, 229)]
    [InlineData("", "#FF0000", true, false, 0, 0, 0, 0)]
    [InlineData("VIP", "#FF0000", false, false, 0, 0, 0, 0)]
    public void The_role_badge_takes_the_server_colour(string label, string colour, bool show, bool shown, byte r, byte g, byte b, byte a)
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);

        seat.Occupy(badge: label, badgeColor: colour, showBadge: show);

        Assert.Equal(shown, seat.Seat.badgeRoot!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(new SKColor(r, g, b, a), seat.Seat.badgeFrameImage!.Color);
            Assert.Equal(label, seat.Seat.txtBadge!.Text);
        }
    }

    /// <summary>
    /// The ink follows the brightness of the background: yellow and gold take TextOnGold, navy and
    /// purple take Text.
    /// </summary>
    [Theory]
    [InlineData("yellow", true)]
    [InlineData("#FFD700", true)]
    [InlineData("navy", false)]
    [InlineData("#8e44ad", false)]
    public void The_badge_label_stays_readable_on_any_server_colour(string colour, bool darkInk)
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);

        seat.Occupy(badge: "VIP", badgeColor: colour, showBadge: true);

        Assert.Equal(darkInk ? Quillmoor.Theme.Palette.TextOnGold : Quillmoor.Theme.Palette.Text, seat.Seat.txtBadge!.Color);
    }

    [Fact]
    public void A_fixed_badge_picture_wins_over_the_server_colour()
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        var picture = app.Engine.Resources.LoadSprite("Room/seat_badge");
        // Set before the update, so that the badge is coloured with the override in place. White
        // is the neutral tint: the server's red must not stain the picture.
        seat.Seat.badgeFrameSpriteOverride = picture;

        seat.Occupy(badge: "VIP", badgeColor: "#FF0000", showBadge: true);

        Assert.Same(picture, seat.Seat.badgeFrameImage!.Sprite);
        Assert.Equal(SKColors.White, seat.Seat.badgeFrameImage.Color);
    }

    [Fact]
    public void The_free_host_seat_is_locked_until_someone_sits_there()
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        // Someone sits here first, so that the empty name checked below proves SetEmpty removed a
        // real occupant.
        seat.Occupy(gameSeat: "3");

        seat.Seat.SetEmpty();
        seat.Seat.SetHostSeatLocked();
        Assert.True(seat.Seat.IsLocked());
        Assert.True(seat.Seat.imgLockedState!.ActiveSelf && seat.Seat.imgReserved!.ActiveSelf);
        Assert.False(seat.Seat.occupantRoot!.ActiveSelf);
        Assert.Equal("", seat.Seat.txtPlayerName!.Text);

        // Nothing unlocks the seat explicitly; the arrival of an occupant alone has to clear the
        // lock and hide both of its images.
        seat.Occupy();
        Assert.False(seat.Seat.IsLocked());
        Assert.True(seat.Seat.HasOccupant);
        Assert.False(seat.Seat.imgLockedState.ActiveSelf || seat.Seat.imgReserved.ActiveSelf);
        Assert.Equal("Darya", seat.Seat.txtPlayerName.Text);
        Assert.True(seat.Seat.imgPlayerAvatar!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Speaking_bars_show_above_a_whisper_and_move_within_their_range()
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        seat.Occupy();

        // The limit itself still counts as silence: 0.02 keeps the bars hidden and 0.021 shows
        // them.
        seat.Seat.SetSpeakingLevel(0.02f);
        Assert.False(seat.Seat.SpeakBarsRoot!.ActiveSelf);
        seat.Seat.SetSpeakingLevel(0.021f);
        Assert.True(seat.Seat.SpeakBarsRoot.ActiveSelf);

        seat.Seat.SetSpeakingLevel(1);
        // Collects the bar heights over 30 frames, half a second. Rounding to two decimals keeps
        // tiny drifts from counting as movement, so more than 10 different values mean the bars
        // really move.
        var heights = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            app.Advance(1.0 / 60);
            foreach (var bar in seat.Seat.SpeakBars)
            {
                Assert.InRange(bar.Rect.Scale.Y, seat.Seat.barMin, seat.Seat.barMax);
                heights.Add(MathF.Round(bar.Rect.Scale.Y, 2));
            }
        }
        Assert.Equal(8, seat.Seat.SpeakBars.Count);
        Assert.True(heights.Count > 10, "the bars stand still");
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(10, 10)]
    public void At_least_six_speaking_bars_are_built(int asked, int built)
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        // A second seat is needed because the count is set before the widget sees its first frame
        // or speaking level. A request for 3 is raised to 6, while 10 is kept.
        var fresh = Quillmoor.Theme.Kit.Seat(seat.Seat.GameObject.Parent!, "Other");
        fresh.speakBarCount = asked;

        fresh.SetSpeakingLevel(0.5f);

        Assert.Equal(built, fresh.SpeakBars.Count);
    }

    /// <summary>
    /// The spaces and capitals of the first row show that the kind is trimmed and compared without
    /// regard to case.
    /// </summary>
    [Theory]
    [InlineData("  LIKE ", "Room/like", 3.5)]
    [InlineData("dislike", "Room/dislike", 3.5)]
    [InlineData("emoji", "ShopIcons/emojis/em_smile", 2.2)]
    public void A_reaction_pops_up_over_the_seat_for_its_time(string kind, string picture, double seconds)
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        seat.Occupy();

        seat.Seat.ShowSocialOverlay(kind, null);

        var overlay = seat.Seat.reactionRoot!;
        Assert.Same(app.Engine.Resources.LoadSprite(picture), seat.Seat.imgReaction!.Sprite);
        // Looks 0.15 seconds before and after the end: a 3.5 second overlay is still there at 3.35
        // and gone at 3.65.
        app.Advance(seconds - 0.15);
        Assert.True(overlay.ActiveSelf);
        app.Advance(0.3);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_raised_hand_stays_five_seconds_and_an_unknown_reaction_without_a_picture_shows_nothing()
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);
        seat.Occupy();
        // Without the default picture the unknown kind "rose" has nothing to fall back on, so
        // reactionRoot stays off. The raised hand has its own root, which the failed reaction must
        // leave alone.
        seat.Seat.spriteEmojiDefault = null;

        seat.Seat.ShowSocialOverlay("mic_permission", null);
        seat.Seat.ShowSocialOverlay("rose", null);

        Assert.False(seat.Seat.reactionRoot!.ActiveSelf);
        app.Advance(4.8);
        Assert.True(seat.Seat.micPermitRoot!.ActiveSelf);
        app.Advance(0.4);
        Assert.False(seat.Seat.micPermitRoot.ActiveSelf);
    }

    [Fact]
    public void A_tap_anywhere_on_the_seat_reports_its_number()
    {
        using var app = new TestApp();
        var seat = new SeatOnScreen(app);

        // The first click meets an empty seat, the next two meet named parts of an occupied one;
        // all three must report the 5 given to SetupSeat.
        app.Click("Seat");
        seat.Occupy();
        app.Click("txtPlayerName");
        app.Click("ChairRoot");

        Assert.Equal([5, 5, 5], seat.Taps);
    }
}
