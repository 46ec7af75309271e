/*
 * Runs the lobby socket of a SocketRig on the app's own clock, which Advance moves on, so ping and
 * command time-outs pass without real waiting. Each test opens the rig, withholds or sends a
 * server answer, then checks the drop and open counts, the list of connections or the waiting
 * command's exception.
 */
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>A line that stays open but never answers, and one that is cut, with commands waiting on it.</summary>
public sealed class SilentSocketTests
{
    [Fact]
    public void A_line_that_answers_no_ping_is_given_up_within_a_bounded_time_and_reopened()
    {
        using var rig = new SocketRig();
        rig.Open();
        // Held now because rig.Server stands for the newer connection once the socket has
        // reopened.
        var silent = rig.Server;

        // Two full rounds of interval plus time-out must pass before the line is given up; the
        // extra 0.1 s steps past the boundary.
        rig.App.Advance(2 * (LobbySocket.PingIntervalSeconds + (LobbySocket.PingTimeoutMs / 1000.0)) + 0.1);
        Assert.Equal(1, rig.Dropped);
        Assert.True(silent.IsDisposed);
        rig.App.Advance(0.35);

        Assert.Equal(2, rig.App.Sockets.Connections.Count);
        rig.Server.AcceptConnection();
        rig.App.Step();
        Assert.Equal(2, rig.Opened);
        Assert.True(rig.Socket.IsConnected);
    }

    [Fact]
    public void A_line_that_answers_again_after_one_missed_ping_is_kept()
    {
        using var rig = new SocketRig();
        rig.Open();
        // The first ping times out, a second interval passes, and the answer with id 2 comes 0.1 s
        // later, inside the second time-out.
        rig.App.Advance(LobbySocket.PingIntervalSeconds + (LobbySocket.PingTimeoutMs / 1000.0) + LobbySocket.PingIntervalSeconds + 0.1);
        rig.Push("""{"type":"Result","requestId":"2","data":{}}""");
        rig.App.Advance(LobbySocket.PingIntervalSeconds + 1);

        Assert.Equal(0, rig.Dropped);
        Assert.Single(rig.App.Sockets.Connections);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_command_waiting_on_a_silent_or_cut_line_fails_with_the_time_out(bool cut)
    {
        using var rig = new SocketRig();
        rig.Open();
        var command = rig.Socket.Send("GetState", new LobbyIdPayload(3));
        if (cut)
            rig.Server.Drop();
        rig.App.Advance((LobbySocket.DefaultTimeoutMs / 1000.0) + 0.1);

        var failure = await Assert.ThrowsAsync<TimeoutException>(() => command.Done());
        Assert.Equal("GetState", failure.Message);
    }
}
