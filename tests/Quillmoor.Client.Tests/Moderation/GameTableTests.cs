/*
 * Checks the game table at two levels. The first tests call GameTableLayouts.Build directly and
 * verify seat counts, order, positions and per-seat offsets without starting an app. The later
 * ones load GameTableScene in a TestApp, fetch the panel, session or HUD from GameServices, and
 * read the result from labels, sprites and slots. Both levels rest on one order: the two
 * narrators, 101 and 102, come first in the slot list and the players follow from seat 1.
 */
using System.Numerics;
using Game.Client.Gameplay;
using Quillmoor.Core.Services;
using Quillmoor.Engine.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Moderation;

public sealed class GameTableTests
{
    /// <summary>
    /// Capacities are brought to a supported table: 0 and 5 give ten seats, 11 and 12 stay as they
    /// are, 13 and 40 give sixteen. The narrators come on top of that, so capacity 13 builds 18
    /// slots.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 10)]
    [InlineData(11, 11)]
    [InlineData(12, 12)]
    [InlineData(13, 16)]
    [InlineData(40, 16)]
    public void A_capacity_gives_its_table_size_with_the_narrators_first(int capacity, int seats)
    {
        var slots = GameTableLayouts.Build(capacity, null);
        Assert.Equal([101, 102, .. Enumerable.Range(1, seats)], slots.Select(s => s.GameSeat));
        Assert.All(slots.Take(2), s => Assert.Equal(GameSlotSide.Top, s.Side));
    }

    /// <summary>
    /// Positions are compared within 0.1 of a unit. On the ten-seat table seats 1 and 10 mirror
    /// each other, at x -200.8 and 200.8 with the same y; with eleven seats, seat 6 is the middle
    /// one and lands at x 0.
    /// </summary>
    [Theory]
    [InlineData(11, 6, 0, -560, GameSlotSide.Bottom)]
    [InlineData(12, 3, -349.7f, 22.2f, GameSlotSide.Left)]
    [InlineData(10, 1, -200.8f, 458.7f, GameSlotSide.Left)]
    [InlineData(10, 10, 200.8f, 458.7f, GameSlotSide.Right)]
    [InlineData(10, 101, -125, 680, GameSlotSide.Top)]
    public void The_default_tune_puts_each_seat_on_the_oval(int capacity, int seat, float x, float y, GameSlotSide side)
    {
        var slot = GameTableLayouts.Build(capacity, null).Single(s => s.GameSeat == seat);
        Assert.Equal(x, slot.Anchored.X, 0.1f);
        Assert.Equal(y, slot.Anchored.Y, 0.1f);
        Assert.Equal(side, slot.Side);
    }

    [Theory]
    [InlineData(10, "LLLBBBBRRR")]
    [InlineData(11, "LLLLBBBRRRR")]
    [InlineData(12, "LLLLBBBBRRRR")]
    [InlineData(16, "LLLLLBBBBBBRRRRR")]
    public void The_players_run_down_the_left_across_the_bottom_and_up_the_right(int capacity, string sides)
    {
        // Skipping two slots drops the narrators at the top; each player's side then becomes its
        // first letter. Ten seats read LLLBBBBRRR: three down the left, four along the bottom,
        // three up the right.
        var built = string.Concat(GameTableLayouts.Build(capacity, null).Skip(2).Select(s => s.Side.ToString()[0]));
        Assert.Equal(sides, built);
    }

    [Fact]
    public void A_seat_and_a_narrator_offset_move_only_their_own_seat()
    {
        var tune = new GameTableTune { seat3 = new Vector2(10, -5), god2Offset = new Vector2(0, 20) };
        var moved = GameTableLayouts.Build(10, tune);
        var plain = GameTableLayouts.Build(10, null);
        // Player seats start at index 2, so index 4 is seat 3 and index 5 is seat 4, the neighbour
        // that must stay put. Index 1 is narrator 102, whose expected y of 700 includes the offset
        // of 20.
        Assert.Equal(plain[4].Anchored + new Vector2(10, -5), moved[4].Anchored);
        Assert.Equal(new Vector2(125, 700), moved[1].Anchored);
        Assert.Equal(plain[5].Anchored, moved[5].Anchored);
    }

    [Fact]
    public void The_scene_opens_the_ten_seat_table_and_its_buttons_switch_sizes_a_frame_later()
    {
        using var app = new TestApp();
        app.Load("GameTableScene");
        app.Step(3);
        var table = GameServices.Get<GamePlayPanelController>()!;
        var session = GameServices.Get<GamePlaySession>()!;
        Assert.True(session.IsOpen);
        // Ten players and two narrators make twelve slots; the sixteen-seat table below has
        // eighteen for the same reason.
        Assert.Equal(12, table.Slots.Count);
        Assert.Equal(["God101", "God102", "GameSeat1"], table.Slots.Take(3).Select(s => s.Name));
        Assert.Equal(("گرداننده ۱", ""), (Label(app, "God101", "txtName"), Label(app, "God101", "txtNumber")));
        Assert.Equal("7", Label(app, "GameSeat7", "txtNumber"));

        session.T16();
        // The call alone leaves the old slots in place; the rebuild shows after the next step.
        // Code that reads the slots right after a size change still sees the previous table.
        Assert.Equal(12, table.Slots.Count);
        app.Step();
        Assert.Equal(18, table.Slots.Count);
        Assert.NotNull(table.Slot(16));

        app.Click("Preview11");
        // Seat 12 is missing at eleven seats and present at twelve, so its slot tells the two
        // sizes apart.
        Assert.Null(table.Slot(12));
        app.Click("T12");
        Assert.NotNull(table.Slot(12));

        app.Click("TClose");
        Assert.False(session.IsOpen);
        Assert.False(app.IsShown("GameSeats"));
        Assert.True(app.IsShown("GameTableClosed"));
        // The closed table's sentence reads in at most two full lines, no word left alone on a third.
        var closed = app.Find("GameTableClosed").GetComponent<Label>()!;
        Assert.InRange(closed.Block.Lines.Count, 1, 2);
        // The last line has to contain a space after trimming, which means at least two words.
        // This holds for a one-line sentence too.
        var last = closed.Block.Lines[^1];
        Assert.Contains(' ', closed.Text[last.Start..last.End].Trim());
    }

    [Fact]
    public void A_bound_narrator_keeps_the_title_and_a_player_shows_the_name_and_the_look()
    {
        using var app = new TestApp();
        app.Load("GameTableScene");
        app.Step(3);
        var session = GameServices.Get<GamePlaySession>()!;
        var frame = app.Find("GameSeat5").Find("Frame")!.GetComponent<Image>()!;
        // Taken before any binding, because seat 5 is later bound with a frame key that has no
        // sprite and must then keep this one.
        var sampleFrame = frame.Sprite;
        session.BindSeat(102, "مینا", "av_4", "fr_3", dead: false);
        session.BindSeat(5, "آرش", "av_2", "missing_key", dead: true);
        // The opened table has ten players, so seat 30 does not exist; binding it must pass
        // without an exception.
        session.BindSeat(30, "هیچ‌کس", "av_1", null, dead: false);

        // Narrator 102 was bound with a name, yet the label keeps the title. The bound frame is
        // still applied, as the last check shows.
        Assert.Equal("گرداننده ۲", Label(app, "God102", "txtName"));
        Assert.Equal("آرش", Label(app, "GameSeat5", "txtName"));
        var avatar = app.Find("GameSeat5").Find("Avatar")!.GetComponent<Image>()!;
        // Assert.Same compares references, so this relies on LoadSprite giving the same object for
        // the same path.
        Assert.Same(app.Engine.Resources.LoadSprite("ShopIcons/avatars/av_2"), avatar.Sprite);
        Assert.Same(sampleFrame, frame.Sprite);
        Assert.Same(app.Engine.Resources.LoadSprite("ShopIcons/frames/fr_3"), app.Find("God102").Find("Frame")!.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Zero is a real value and is shown as 0; the label is emptied from -1 downwards.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(45, "45")]
    [InlineData(-1, "")]
    public void The_timer_shows_the_seconds_left_and_empties_below_zero(int seconds, string text)
    {
        using var app = new TestApp();
        app.Load("GameTableScene");
        var hud = GameServices.Get<GamePlayHud>()!;
        hud.SetTimer(seconds);
        Assert.Equal(text, hud.txtTimer!.Text);
        hud.Clear();
        Assert.Equal(("", "", ""), (hud.txtPhase!.Text, hud.txtNarrator!.Text, hud.txtTimer.Text));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_table_drawn_full_and_at_sixteen(int width, int height)
    {
        using var app = new TestApp(width, height);
        app.Load("GameTableScene");
        // No assertion follows: the test fails if loading, clicking or taking a picture throws.
        // The steps before each screenshot let the table settle, since a size change needs a frame
        // to appear.
        app.Step(4);
        app.Screenshot($"game-table-{width}x{height}");
        app.Click("T16");
        app.Click("Sample");
        app.Step(4);
        app.Screenshot($"game-table-16-{width}x{height}");
    }

    /// <summary>
    /// Reads a label anywhere below the named seat. A missing label ends in a null reference
    /// exception, which fails the test.
    /// </summary>
    private static string Label(TestApp app, string seat, string label) => app.Find(seat).FindDeep(label)!.GetComponent<Label>()!.Text;
}
