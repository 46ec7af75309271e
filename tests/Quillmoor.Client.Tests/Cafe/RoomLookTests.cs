using Quillmoor.Client.Tests.Room;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Client.Tests.Cafe;

public sealed class RoomLookTests
{
    private static string FullRoom(long host = FullCafe.HostId)
    {
        var members = FullCafe.Members().Select(m => CafeJson.Member(m.PlayerId, m.DisplayName!, m.SeatNumber,
            $$"""{{(m.GameSeatNumber is { } g ? $"\"gameSeatNumber\":{g}," : "")}}"isReady":{{(m.IsReady ? "true" : "false")}},"badgeLabel":"{{m.BadgeLabel}}","badgeColor":"{{m.BadgeColor}}","showBadge":{{(m.ShowBadge ? "true" : "false")}}"""));
        return CafeJson.Snapshot(host, members);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_full_room_shows_every_seat_between_the_header_and_the_dock(int width, int height)
    {
        using var rig = new CafeRig(width, height);
        rig.Join(FullRoom());

        Assert.True(rig.RoomShown);
        rig.App.Screenshot($"room-full-{width}x{height}");
    }
}
