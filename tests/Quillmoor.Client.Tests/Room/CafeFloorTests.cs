/*
 * Builds the whole cafe floor through CafeRoom and checks its geometry, pictures and live marks.
 * The state is filled before the floor is built, mostly from FullCafe, whose long names strain the
 * layout. Some tests compare rectangles and sprites, one samples rendered pixels, and several also
 * take screenshots. Measurements are valid because CafeRoom steps the app and lays out the screen
 * before it returns; a test that changes the skins goes through Refresh.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Room;

public sealed class CafeFloorTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Nineteen_long_names_fit_the_floor_without_overlap(int width, int height)
    {
        using var app = new TestApp(width, height);
        var room = new CafeRoom(app, state => state.Members = FullCafe.Members());

        var seats = room.Seats.Select(s => s.Rect.Bounds).ToList();
        Assert.Equal(19, seats.Count);
        for (var a = 0; a < seats.Count; a++)
        {
            // The right edge is 1080 for the 540-pixel window as well, because bounds are in
            // layout units and not in window pixels.
            Assert.True(seats[a].Left >= 0 && seats[a].Right <= 1080, $"seat {a + 1} leaves the screen: {seats[a]}");
            // Starting at a + 1 compares each pair once and never a seat with itself: 19 seats
            // give 171 pairs.
            for (var b = a + 1; b < seats.Count; b++)
                Assert.False(seats[a].IntersectsWith(seats[b]), $"seats {a + 1} and {b + 1} overlap: {seats[a]} {seats[b]}");
            foreach (var table in room.Layout.GetTableRects())
                Assert.False(seats[a].IntersectsWith(table.Rect.Bounds), $"seat {a + 1} lies on {table.Name}");
        }

        foreach (var seat in room.Seats)
        {
            var name = seat.txtPlayerName!;
            Assert.True(name.GameObject.ActiveInHierarchy);
            // Both the size in use and the size the label may shrink to must be 22 or more, so a
            // long name cannot pass by becoming unreadably small.
            Assert.True(name.FontSize >= 22 && name.ShrinkToSize >= 22, $"seat {seat.SeatNumber}: name at {name.FontSize}");
            var plate = seat.imgNamePlate!.Rect.Bounds;
            // The edges come from the width of the laid-out text around the label's middle. The
            // label's own rectangle would not do, since text can run past it.
            var drawnLeft = name.Rect.Bounds.MidX - (name.Block.Width / 2);
            var drawnRight = name.Rect.Bounds.MidX + (name.Block.Width / 2);
            Assert.True(drawnLeft >= plate.Left && drawnRight <= plate.Right, $"seat {seat.SeatNumber}: '{name.Text}' runs past its plate");
            // With the plate inside its seat and the seats apart from one another, a name that
            // stays on its plate cannot run into a neighbour's.
            Assert.True(plate.Left >= seat.Rect.Bounds.Left && plate.Right <= seat.Rect.Bounds.Right);
        }
        app.Screenshot($"cafe-full-{width}x{height}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_room_design_paints_its_own_pictures(int design)
    {
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            using var app = new TestApp(width, height);
            var room = new CafeRoom(app, state =>
            {
                state.Members = FullCafe.Members();
                state.BackgroundSkin = state.SeatDesign = state.TableDesign = state.HostTableDesign = design;
            });
            // Refresh passes the four design numbers from the state to ApplySkins.
            room.Refresh();

            var resources = app.Engine.Resources;
            var tables = room.Layout.GetTableRects();
            // Rooms and seats have four pictures, tables three, all counted from 0. Designs 1, 2
            // and 3 give furniture 0, 1 and 2, and design 4 shares 2 with design 3.
            var furniture = Math.Min(design, 3) - 1;
            // Assert.Same compares references, so these checks rest on LoadSprite returning the
            // same object for the same path.
            Assert.Same(resources.LoadSprite(LobbySkinArt.Rooms + (design - 1)), room.Screen.Find("RoomPicture")!.GetComponent<Image>()!.Sprite);
            // The plan's order matters here: the host table comes first, index 2 is an ordinary
            // table and the last one is a couple table.
            Assert.Same(resources.LoadSprite(LobbySkinArt.HostTables + furniture), tables[0].GetComponent<Image>()!.Sprite);
            Assert.Same(resources.LoadSprite(LobbySkinArt.Tables + furniture), tables[2].GetComponent<Image>()!.Sprite);
            Assert.Same(resources.LoadSprite(LobbySkinArt.CoupleTables + furniture), tables[^1].GetComponent<Image>()!.Sprite);
            Assert.All(room.Seats, s => Assert.Same(resources.LoadSprite(LobbySkinArt.Seats + (design - 1)), s.imgChair!.Sprite));
            app.Screenshot($"cafe-design{design}-{width}x{height}");
        }
    }

    [Fact]
    public void Every_chair_faces_its_table_on_the_scene_floor_and_on_the_fallback()
    {
        using var app = new TestApp();
        var room = new CafeRoom(app);
        // The fallback needs no scene object, since its plan is read here and never built.
        var fallback = new CafeLayoutManager();
        fallback.FillDefaultPositions();

        foreach (var layout in new[] { room.Layout, fallback })
        {
            foreach (var seat in layout.seatPositions)
            {
                var table = layout.tablePositions[seat.tableIndex].position;
                // On the y-down screen a chair at clockwise angle a faces (sin a, -cos a); the plan's y runs up.
                var toTable = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(table.X - seat.position.X, seat.position.Y - table.Y));
                var radians = seat.rotation * MathF.PI / 180;
                var facing = new System.Numerics.Vector2(MathF.Sin(radians), -MathF.Cos(radians));
                // For a chair straight below its table on the plan, toTable is (0, -1); rotation 0
                // faces (0, -1) too, and the dot product is 1. The limit of 0.99 allows a turn of
                // about 8 degrees.
                Assert.True(System.Numerics.Vector2.Dot(facing, toTable) > 0.99f, $"a chair at {seat.position} turns away from table {seat.tableIndex}");
            }
        }
        // The loop above judges the plan; this ties the drawn chairs to it. Seat numbers start at
        // 1 and plan positions at 0.
        Assert.All(room.Seats, s => Assert.Equal(room.Layout.seatPositions[s.SeatNumber - 1].rotation, s.chairRoot!.Rect.Rotation));
    }

    [Fact]
    public void An_evening_in_the_cafe_shows_free_chairs_the_reserved_host_seat_speakers_and_reactions()
    {
        using var app = new TestApp();
        // Leaves seats 1, 4, 7, 10, 13, 16 and 19 free. Seat 1 is the host's, so it must show as
        // locked, while seat 4 is merely empty.
        var room = new CafeRoom(app, state => state.Members = FullCafe.Members().Where(m => m.SeatNumber % 3 != 1).ToList());

        room.Layout.SetSpeakingByPlayer(FullCafe.HostId + 1, true, 0.9f);
        // HostId + 7 sits in seat 8. The level 0.01 is too faint to show and is replaced by 0.55,
        // which is checked below.
        room.Layout.SetSpeakingByPlayer(FullCafe.HostId + 7, true, 0.01f);
        room.Seat(3).ShowSocialOverlay("like", null);
        room.Seat(6).ShowSocialOverlay("hand", null);
        room.Seat(9).ShowSocialOverlay("emoji", app.Engine.Resources.LoadSprite("ShopIcons/emojis/em_laugh"));
        var notices = LobbyHudBuilder.Build(room.Screen);
        notices.Enqueue(LobbyHudMessage.Join("امیرحسین محمدی‌نژاد اصفهانی"));
        // Half a second carries the notice through its fade-in, so the check and the screenshot
        // find it visible.
        app.Advance(0.5);

        Assert.True(room.Seat(1).IsLocked());
        Assert.False(room.Seat(4).HasOccupant);
        Assert.Equal(0.55f, room.Seat(8).SpeakLevel);
        Assert.True(notices.txtHUDMessage!.GameObject.ActiveInHierarchy);
        app.Screenshot("cafe-evening-540x960");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_turned_chair_is_drawn_as_fully_as_an_upright_one(int turnedSeat)
    {
        // At a width of 1080 one layout unit is one pixel, so the centre of a seat's bounds can be
        // used directly as a pixel position.
        using var app = new TestApp(1080, 1920);
        var room = new CafeRoom(app);
        using var frame = app.Render();

        // Seat 4 faces up; seat 2 is turned half round, seats 3 and 5 a quarter. The cushion lies at the chair's middle.
        SKColor Cushion(int seat)
        {
            var centre = room.Seat(seat).Rect.Bounds;
            return frame.GetPixel((int)centre.MidX, (int)centre.MidY);
        }
        var upright = Cushion(4);
        var turned = Cushion(turnedSeat);
        // Sums the differences of the three colour channels, from 0 for equal colours up to 765. A
        // chair whose middle went missing when turned would show the floor and go past 24.
        var distance = Math.Abs(upright.Red - turned.Red) + Math.Abs(upright.Green - turned.Green) + Math.Abs(upright.Blue - turned.Blue);
        Assert.True(distance < 24, $"upright {upright}, turned {turned}");
    }
}
