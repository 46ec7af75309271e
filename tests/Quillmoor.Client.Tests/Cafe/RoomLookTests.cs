/*
 * Fills every seat of the room with long names and checks by measurement that nothing collides,
 * runs out of its place or is cut. `FullRoom` turns the shared `FullCafe` members into a snapshot
 * for the rig, and `Drawn` gives the area a seat really covers, which may be larger than its own
 * rectangle. A screenshot is taken at the end of each size, after the checks have passed.
 */
using Quillmoor.Client.Tests.Room;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomLookTests
{
    /// <summary>All 19 seats taken by long Persian and Latin names, with badges, pings, counts, game seats and narrators; the local player on seat 13.</summary>
    private static string FullRoom()
    {
        // Seat 13 gets the local player's id in place of its own. Booleans are written out by hand
        // because C# would print True, which is not valid JSON, and a member without a game seat
        // leaves that property out along with its comma.
        var members = FullCafe.Members().Select(m => CafeJson.Member(m.SeatNumber == 13 ? CafeRig.Me : m.PlayerId, m.DisplayName!, m.SeatNumber,
            $$"""{{(m.GameSeatNumber is { } g ? $"\"gameSeatNumber\":{g}," : "")}}"isReady":{{(m.IsReady ? "true" : "false")}},"pingMs":{{m.PingMs}},"isConnected":{{(m.IsConnected ? "true" : "false")}},"likeCount":{{m.LikeCount}},"dislikeCount":{{m.DislikeCount}},"badgeLabel":"{{m.BadgeLabel}}","badgeColor":"{{m.BadgeColor}}","showBadge":{{(m.ShowBadge ? "true" : "false")}}"""));
        return CafeJson.Snapshot(FullCafe.HostId, members);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Nineteen_long_names_fill_the_floor_between_the_header_and_the_dock_without_overlap(int width, int height)
    {
        using var rig = new CafeRig(width, height);
        rig.Join(FullRoom());
        rig.Voice.Join();
        // Two seats speak, so the bars around them count in the measured areas too.
        rig.Voice.Speaking(FullCafe.HostId + 2, FullCafe.HostId + 9);

        var header = rig.App.Find("RoomHeader").Rect.Bounds;
        var dock = rig.App.Find("RoomDock").Rect.Bounds;
        var seats = rig.Floor.GetSeatUis();
        Assert.Equal(19, seats.Count(s => s.HasOccupant));
        foreach (var seat in seats)
        {
            // The drawn area is used against the header, the dock and the screen's edges; the
            // overlap check between seats compares only their own rectangles.
            var bounds = Drawn(seat.GameObject);
            Assert.True(bounds.Top >= header.Bottom && bounds.Bottom <= dock.Top, $"seat {seat.SeatNumber} at {bounds} runs under the header or the dock");
            Assert.True(bounds.Left >= 0 && bounds.Right <= 1080, $"seat {seat.SeatNumber} leaves the screen");
            var name = seat.txtPlayerName!;
            var plate = seat.imgNamePlate!.Rect.Bounds;
            // The smallest allowed font size matters as much as the width: without it a name could
            // pass by shrinking until nobody can read it.
            Assert.True(name.Block.Width <= plate.Width && name.FontSize >= 22, $"seat {seat.SeatNumber}: '{name.Text}' does not fit its plate");
            // Comparing only with higher seat numbers checks each pair once and never a seat with
            // itself.
            foreach (var other in seats.Where(o => o.SeatNumber > seat.SeatNumber))
                Assert.False(seat.Rect.Bounds.IntersectsWith(other.Rect.Bounds), $"seats {seat.SeatNumber} and {other.SeatNumber} overlap");
        }

        var title = rig.Room.txtLobbyName!;
        Assert.True(title.Block.Width <= title.Rect.Bounds.Width + 1, "the lobby's name runs out of its place");
        foreach (var caption in new[] { "btnOpenGameSlot", "btnOpenChat", "btnEmoji", "btnReady" })
        {
            var tile = rig.App.Find(caption);
            var label = tile.Find("Label")!.GetComponent<Label>()!;
            Assert.True(label.Block.Width <= tile.Rect.Bounds.Width, $"{caption}'s caption runs out of it");
            // A caption cut to fit also passes the width check, so truncation is tested
            // separately.
            Assert.False(label.Block.Truncated, $"{caption}'s caption is cut");
        }
        rig.App.Screenshot($"room-full-{width}x{height}");
    }

    /// <summary>Where a seat draws: its own rectangle and everything it shows around it.</summary>
    private static SKRect Drawn(Engine.Scenes.GameObject seat)
    {
        // Starts from a copy of the seat's rectangle and widens it by each graphic that has colour
        // and width. Fully transparent or empty ones draw nothing and would only make the area too
        // large.
        var box = seat.Rect.Bounds;
        foreach (var graphic in seat.GetComponentsInChildren<Graphic>())
        {
            if (graphic.Color.Alpha > 0 && graphic.Rect.Bounds.Width > 0)
                box.Union(graphic.Rect.Bounds);
        }
        return box;
    }
}
