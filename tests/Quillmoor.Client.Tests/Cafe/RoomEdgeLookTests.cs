/*
 * Checks the room's geometry and drawing order by measuring laid-out rectangles, walking the
 * object tree in drawing order and reading rendered pixels. Rectangles are in interface units,
 * 1080 across the screen whatever the window's size; only rendered bitmaps depend on the real
 * size, so `Pixel` and `Mean` scale units to pixels first. `WithAJoinNotice` sets up the state
 * that both notice tests share, and `DrawOrder` gives the list in which a later graphic covers an
 * earlier one. The room picture test does without the café rig and renders one picture on a bare
 * screen.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>Where the room's parts meet at the phone's two sizes: what draws over what, and what keeps clear of what.</summary>
public sealed class RoomEdgeLookTests
{
    /// <summary>
    /// The field reads from right to left, so its text starts at the right edge and ends beside the
    /// send button on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_send_icon_points_away_from_the_field_and_the_hint_keeps_clear_of_the_caret(int width, int height)
    {
        using var rig = new CafeRig(width, height);
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Click("btnOpenChat");

        var button = rig.App.Find("btnSendChatMessage").Rect.Bounds;
        var field = rig.App.Find("inputChatMessage").Rect.Bounds;
        Assert.True(button.MidX < field.MidX, "the send button stands at the field's left, where a right-to-left line ends");
        // The icon's tip points right as drawn; mirrored it points left, out of the field.
        Assert.Equal(-1, rig.App.Find("btnSendChatMessage").Find("Icon")!.Rect.Scale.X);

        // The empty field's caret stands at its right edge; the Persian hint begins clear of it.
        var (_, right, box) = LobbyList.PlaceholderTests.Hint(rig.Room.inputChatMessage!);
        // The hint must start at least `Kit.CaretRoom` inside the field's right edge; the half
        // unit allows for rounding in the layout.
        Assert.True(right <= box.Right - Kit.CaretRoom + 0.5f, $"the hint's first letter at {right} lies under the caret at {box.Right}");
    }

    /// <summary>
    /// The host, player 900 on seat 1, is made to speak so that the bars are active; without them
    /// there would be no graphics to compare and `Max` would throw.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_speaking_seat_draws_its_bars_under_its_counts_crown_and_name(int width, int height)
    {
        using var rig = new CafeRig(width, height);
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.Voice.Join();
        rig.Voice.Speaking(900);
        var host = rig.Seat(1);
        Assert.True(host.SpeakBarsRoot is { ActiveSelf: true });

        var order = DrawOrder(host.GameObject);
        // The highest index among the bars is the one drawn last, so a mark that comes after it
        // lies over all of them.
        var lastBar = host.SpeakBarsRoot!.GetComponentsInChildren<Graphic>().Max(g => order.IndexOf(g));
        foreach (var mark in new[] { "DislikeFrame", "LikeFrame", "imgHostCrown", "txtPlayerName" })
        {
            var part = host.GameObject.FindDeep(mark)!;
            // A graphic missing from the walk gets index -1 and fails here too, so a mark cannot
            // pass by being left out of the order.
            Assert.All(part.GetComponentsInChildren<Graphic>(), g => Assert.True(order.IndexOf(g) > lastBar, $"{mark} is drawn under the speaking bars"));
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_notice_is_opaque_over_the_header_and_dimmed_with_the_room_under_an_open_sheet(int width, int height)
    {
        using var rig = WithAJoinNotice(width, height);
        var backing = rig.Room.hudQueue!.hudMessagePanel!.Rect.Bounds;
        // Inside the pill, clear of its rounded end and of the short centred text.
        var probe = new Vector2(backing.Left + 70, backing.MidY);

        // Exact equality shows that the pill is opaque: a translucent one would mix with the
        // header behind it and give another colour.
        Assert.Equal(Palette.SurfaceSunken, Pixel(rig, probe));

        rig.Click("btnOpenChat");
        var dimmed = Pixel(rig, probe);
        // The same point must get darker by more than 3 of 255 steps once the sheet is open. A
        // notice drawn above the sheet's dimming would keep its colour and fail.
        Assert.True(Luma(dimmed) < Luma(Palette.SurfaceSunken) - 3, $"the notice at {dimmed} is drawn over the open sheet's dimming");
    }

    /// <summary>
    /// Uses the laid-out picture rather than pixels, so the wall's edge and the chairs are compared
    /// in the same units.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_top_chairs_of_the_upper_tables_stand_on_the_floor_below_the_wall(int width, int height)
    {
        using var rig = new CafeRig(width, height);
        rig.Join(CafeJson.HostAndMe());
        rig.App.Engine.Ui.EnsureLayout();
        var picture = rig.App.Find("RoomPicture").Rect.Bounds;
        // `FloorTop` is a row in a picture 1920 high; this carries it over to the height the
        // picture has on screen. A row of 480, for example, would lie a quarter of the way down.
        var floorTop = picture.Top + (LobbySkinArt.FloorTop / 1920 * picture.Height);

        foreach (var seat in new[] { 2, 10 })
        {
            var chair = rig.Seat(seat).imgChair!.Rect.Bounds;
            Assert.True(chair.Top >= floorTop, $"seat {seat}'s chair at {chair} stands on the wall, whose floor begins at {floorTop}");
        }
    }

    /// <summary>
    /// Each room picture's floor begins by <see cref="LobbySkinArt.FloorTop"/>: the strip at the left edge
    /// just under it (below the wall's shadow) looks like the floor further down, beside the rug.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_room_picture_has_its_floor_under_the_top_chairs(int design)
    {
        // At this size one unit is one pixel, and the stretched picture fills the screen without
        // keeping its aspect, so rows of the picture can be used directly as rows of the bitmap.
        using var app = new TestApp(1080, 1920);
        var shell = Quillmoor.Scenes.ScreenShell.Create(app.Engine.Scenes.Active, "Art");
        var picture = new GameObject(app.Engine, "Room", shell.Content).AddComponent<Image>();
        picture.Sprite = app.Engine.Resources.LoadSprite(LobbySkinArt.Rooms + design);
        picture.PreserveAspect = false;
        picture.Rect.Stretch();
        app.Step();
        using var bitmap = app.Render();

        // The 45 extra rows step over the wall's shadow, which would darken the strip and spoil
        // the comparison.
        var underWall = Mean(bitmap, (int)LobbySkinArt.FloorTop + 45);
        var floor = Mean(bitmap, 900);
        // Adds up the differences of the three channels. Means of (120, 90, 60) and (130, 100, 75)
        // differ by 10 + 10 + 15 = 35 and pass; a wall of another colour reaching down into the
        // strip goes over 60.
        var distance = Math.Abs(underWall.R - floor.R) + Math.Abs(underWall.G - floor.G) + Math.Abs(underWall.B - floor.B);
        Assert.True(distance < 60, $"design {design + 1}: under the wall {underWall}, the floor {floor}");
    }

    /// <summary>The mean colour of the 50 by 30 strip at the picture's left edge from row <paramref name="top"/>.</summary>
    private static (float R, float G, float B) Mean(SKBitmap bitmap, int top)
    {
        // At 540 pixels across the scale is 0.5, so the strip shrinks to 25 by 15 pixels and row
        // 900 becomes pixel row 450.
        var scale = bitmap.Width / 1080f;
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = (int)(top * scale); y < (int)((top + 30) * scale); y++)
        {
            for (var x = 0; x < (int)(50 * scale); x++)
            {
                var c = bitmap.GetPixel(x, y);
                (r, g, b, n) = (r + c.Red, g + c.Green, b + c.Blue, n + 1);
            }
        }
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// Walks the tree depth first, taking a node's own graphics before its children's and the
    /// children in their order. A parent therefore comes before what it contains, and a later
    /// sibling comes after an earlier one with all its contents.
    /// </summary>
    private static List<Graphic> DrawOrder(GameObject root)
    {
        var order = new List<Graphic>();
        void Walk(GameObject node)
        {
            order.AddRange(node.Components.OfType<Graphic>());
            foreach (var child in node.Children)
                Walk(child);
        }
        Walk(root);
        return order;
    }

    /// <summary>A join changes the head count while its notice shows: the count stays in sight, whole, in the header, and the notice cuts into no part of the line.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_join_notice_keeps_clear_of_the_head_count_it_changes(int width, int height)
    {
        using var rig = WithAJoinNotice(width, height);
        var notice = rig.Room.hudQueue!.hudMessagePanel!.Rect.Bounds;
        var count = rig.App.Find("MemberCount").Rect.Bounds;
        var text = rig.Room.txtMemberCount!;

        Assert.False(notice.IntersectsWith(count), $"the notice {notice} covers the head count {count}");
        Assert.False(notice.IntersectsWith(rig.App.Find("HostCrown").Rect.Bounds), "the notice covers a part of the crown");
        // The notice may cover the scenario pill, but then it has to cover it completely.
        Assert.True(notice.Contains(rig.App.Find("ScenarioPill").Rect.Bounds), "a sliver of the scenario pill shows beside the notice");
        Assert.True(rig.App.Find("RoomHeader").Rect.Bounds.Contains(count), $"the head count {count} leaves the header");
        Assert.True(count.Contains(text.Rect.Bounds), $"the count's text {text.Rect.Bounds} runs out of its place {count}");
        // Measuring with unlimited width gives the text's full length on one line; if that is
        // wider than its rectangle, the count is cut.
        Assert.True(text.Measure(float.PositiveInfinity).Width <= text.Rect.Width + 0.5f, $"\"{text.Text}\" is cut short");
        // The digit may be written in Persian or Latin form, so both are brought to one before the
        // search. Three is the member count after the join.
        Assert.Contains("3", text.Text.Replace("۳", "3"));
    }

    /// <summary>
    /// The notice comes from the difference between two snapshots: the first has the host and the
    /// local player, the second adds player 903, who has no seat. The assertion makes sure a notice
    /// is showing, so callers do not measure an idle panel. The caller owns the returned rig and
    /// disposes it.
    /// </summary>
    private static CafeRig WithAJoinNotice(int width, int height)
    {
        var rig = new CafeRig(width, height);
        rig.Join(CafeJson.HostAndMe(mySeat: 2));
        rig.App.Advance(4);
        rig.PushState(CafeJson.Snapshot(900, [CafeJson.Member(900, "میزبان کافه", 1), CafeJson.Member(CafeRig.Me, "سارا", 2), CafeJson.Member(903, "Li", 0)]));
        Assert.NotNull(rig.Room.hudQueue!.Showing);
        return rig;
    }

    /// <summary>
    /// Renders a new frame on each call, so it shows the state at that moment. The point is in
    /// interface units: (200, 100) becomes pixel (100, 50) on a bitmap 540 wide.
    /// </summary>
    private static SKColor Pixel(CafeRig rig, Vector2 unitsPoint)
    {
        using var bitmap = rig.App.Render();
        var scale = bitmap.Width / 1080f;
        return bitmap.GetPixel((int)(unitsPoint.X * scale), (int)(unitsPoint.Y * scale));
    }

    /// <summary>
    /// Weighs the channels by how bright they look to the eye, green most and blue least. The
    /// weights add up to 1, so the result stays within 0 to 255 and a grey of 100 gives 100.
    /// </summary>
    private static float Luma(SKColor c) => (0.2126f * c.Red) + (0.7152f * c.Green) + (0.0722f * c.Blue);
}
