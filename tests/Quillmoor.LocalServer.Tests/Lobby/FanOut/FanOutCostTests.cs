using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Tests.Lobby.FanOut;

/// <summary>What one change costs the server to tell: it grows with what is said, not with how many hear it.</summary>
public sealed class FanOutCostTests
{
    [Fact]
    public void A_sweep_writes_each_distinct_section_list_once_however_many_watch_it()
    {
        var fixture = new FanOutFixture();
        for (var id = 1; id <= 40; id++)
            fixture.OpenLobby(id, members: 1);
        var everything = FanOutFixture.Allocated(() => SectionBoard.Frame(fixture.Hub.Lobbies, 1, null));
        for (var i = 0; i < 200; i++)
            fixture.Hub.Sections.Watch(fixture.Connect(), 1, i % 50 == 0 ? "شماره 1" : null);

        fixture.Hub.SectionChanged(1);
        var sweep = FanOutFixture.Allocated(() => fixture.Hub.Sections.SendChanged(fixture.Hub.Lobbies));

        // One full list, one narrowed by the search, and a little for each of the 200 watchers.
        Assert.True(sweep < (3 * everything) + (200 * 64), $"a sweep for 200 watchers took {sweep} bytes; one list takes {everything}");
    }

    [Fact]
    public void A_change_writes_the_lobby_snapshot_once_for_each_distinct_view_not_for_each_member()
    {
        var fixture = new FanOutFixture();
        var lobby = fixture.OpenLobby(1, members: BenchSize);
        var oneFrame = lobby.Run(() => CafeFrames.State(lobby.StateFor(lobby.Members[0])).Length);

        var change = FanOutFixture.Allocated(() => lobby.Run(() =>
        {
            lobby.Members[5].IsReady = true;
            lobby.Changed();
            return 0;
        }));

        // The host's view and everyone else's: two frames, each leaving only its own bytes behind,
        // besides building the snapshot itself; a frame for each member would be many times more.
        Assert.True(change < 6 * oneFrame, $"a change in a lobby of {BenchSize} took {change} bytes; one snapshot frame is {oneFrame}");
    }

    private const int BenchSize = CafeSeats.DefaultCafeSeats;
}
