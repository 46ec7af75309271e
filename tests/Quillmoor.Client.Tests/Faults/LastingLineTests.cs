using System.Text.Json.Nodes;
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>
/// Lines kept open for hours on the engine clock against backends that keep them alive each their own
/// way, a line that died without a word, and a line cut and reopened over and over.
/// </summary>
public sealed class LastingLineTests
{
    private const double TwoHours = 2 * 60 * 60;

    public static TheoryData<string> Backends => ["answers Ping with a frame of its own type", "pushes a chat line every second", "answers only the keep-alive"];

    [Theory]
    [MemberData(nameof(Backends))]
    public void A_backend_that_keeps_the_line_alive_its_own_way_keeps_one_connection_for_two_hours(string backend)
    {
        using var rig = new SocketRig();
        rig.App.Sockets.WatchesPeer = backend == "answers only the keep-alive";
        rig.Open();
        var line = rig.Server;
        var answered = 0;

        for (var second = 0; second < TwoHours; second++)
        {
            Run(rig, 1);
            if (backend == "pushes a chat line every second")
                line.PushMessage("""{"type":"CafeChat","data":{"playerId":3,"text":"سلام","displayName":"سارا"}}""");
            for (; backend == "answers Ping with a frame of its own type" && answered < line.Sent.Count; answered++)
                line.PushMessage("""{"type":"Pong","data":{"echo":""" + JsonNode.Parse(line.Sent[answered])!["requestId"]!.ToJsonString() + "}}");
        }

        Assert.Equal(0, rig.Dropped);
        Assert.Same(line, Assert.Single(rig.App.Sockets.Connections));
        Assert.True(rig.Socket.IsConnected);
        // The ping went on all along: one every 8 s plus its 4 s wait.
        Assert.InRange(line.Sent.Count, (int)(TwoHours / 12.5), (int)(TwoHours / 12) + 1);
    }

    [Fact]
    public void A_line_that_died_without_a_word_is_dropped_within_30_seconds_and_reopened()
    {
        using var rig = new SocketRig();
        rig.Open();
        var dead = rig.Server;

        var seconds = 0;
        while (rig.Dropped == 0 && seconds < 60)
        {
            Run(rig, 1);
            seconds++;
        }

        Assert.InRange(seconds, 20, 30);
        Assert.True(dead.IsDisposed);
        Run(rig, 0.5);
        Assert.Equal(2, rig.App.Sockets.Connections.Count);
    }

    [Fact]
    public void Each_of_100_cut_and_reopen_cycles_reconnects()
    {
        using var rig = new SocketRig();
        rig.Open();

        for (var cycle = 1; cycle <= 100; cycle++)
        {
            rig.Server.Drop();
            rig.App.StepUntil(() => rig.App.Sockets.Connections.Count == cycle + 1, timeoutSeconds: 7, what: "the reopen after cut " + cycle);
            rig.Server.AcceptConnection();
            rig.App.Step();
            Assert.Equal(cycle + 1, rig.Opened);
            // Each line lasts a ping interval, as a line that works does, so each drop has attempts of its own.
            Run(rig, LobbySocket.PingIntervalSeconds + 1);
        }

        Assert.Equal(100, rig.Dropped);
        Assert.True(rig.Socket.IsConnected);
    }

    /// <summary>Moves the clock in frames of a tenth of a second, which is all the socket's timers need.</summary>
    private static void Run(SocketRig rig, double seconds)
    {
        for (var step = 0; step < seconds * 10; step++)
        {
            rig.App.Clock.Advance(0.1);
            rig.App.Engine.Step();
        }
    }
}
