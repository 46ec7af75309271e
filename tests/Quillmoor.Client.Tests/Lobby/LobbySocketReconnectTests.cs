/*
 * Checks when a lobby socket tries again after losing its connection, and when it stops. Each test
 * refuses, drops or closes the server end and then compares the number and timing of new
 * connections with LobbySocket.ReconnectDelay. The delay grows with the attempts already made, and
 * the count returns to zero only after a connection has lasted. A deliberate Disconnect, or a
 * close with EndedByServerCloseCode, ends the retries.
 */
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

public sealed class LobbySocketReconnectTests
{
    /// <summary>
    /// One frame at 60 per second. The loops below move by this step so that the server reacts
    /// within a frame of each attempt.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Fact]
    public void A_server_that_never_answers_gets_40_attempts_on_the_schedule_and_no_more()
    {
        using var rig = new SocketRig();
        var madeAt = new List<double>();
        // Subscribed before Connect so that the first attempt is recorded too, which is why the
        // expected count is one more than the retries.
        rig.App.Sockets.ConnectionCreated += _ => madeAt.Add(rig.App.Engine.Time.RealTime);
        _ = rig.Socket.Connect(SocketRig.Token, SocketRig.Url);
        // Forty waits that level off at 6 seconds add up to about 213 seconds, so 260 leaves room
        // for a surplus attempt to show.
        RunRefusing(rig, 260);

        Assert.Equal(1 + LobbySocket.MaxReconnectAttempts, madeAt.Count);
        // A refused attempt raises a drop just as a lost connection does, the very first attempt
        // included.
        Assert.Equal(madeAt.Count, rig.Dropped);
        var gaps = madeAt.Zip(madeAt.Skip(1), (a, b) => b - a).ToList();
        // Gap k lies between attempt k and the next one. The extra 0.1 seconds allows for attempts
        // starting on frame boundaries.
        for (var k = 0; k < gaps.Count; k++)
            Assert.InRange(gaps[k], Expected(k), Expected(k) + 0.1);
        // The gaps above are compared with the socket's own formula, so these literal values are
        // what catches a change to the schedule itself.
        Assert.Equal([0.3, 1.2, 1.8, 2.4, 3.0, 3.6, 4.2, 4.8, 5.4, 6.0, 6.0], Enumerable.Range(0, 11).Select(k => Math.Round(Expected(k), 6)));
    }

    [Fact]
    public void One_loop_covers_later_drops_and_starts_its_count_again_after_each_open_that_lasted()
    {
        using var rig = new SocketRig();
        rig.Open();
        var first = rig.Server;
        first.Drop();
        // Just past the first delay of 0.3 seconds.
        rig.App.Advance(0.35);
        Assert.Equal(2, rig.App.Sockets.Connections.Count);
        rig.Server.AcceptConnection();
        rig.App.Step();
        Assert.Equal(2, rig.Opened);
        // The connection lives through a ping interval: it has proven itself.
        rig.App.Advance(LobbySocket.PingIntervalSeconds);

        rig.Server.Drop();
        // Waiting 0.25 seconds is too short and 0.35 is enough, so the delay is back at 0.3. Had
        // the count carried on from the earlier drop, the wait would be 1.2 seconds.
        rig.App.Advance(0.25);
        Assert.Equal(2, rig.App.Sockets.Connections.Count);
        rig.App.Advance(0.1);
        Assert.Equal(3, rig.App.Sockets.Connections.Count);
        Assert.Equal(2, rig.Dropped);
        rig.Server.RefuseConnection();
        // The refusal counts as a failed retry, so the second delay of 1.2 seconds applies:
        // nothing at 1.1, a new attempt by 1.3.
        rig.App.Advance(1.1);
        Assert.Equal(3, rig.App.Sockets.Connections.Count);
        rig.App.Advance(0.2);
        Assert.Equal(4, rig.App.Sockets.Connections.Count);
    }

    [Fact]
    public void A_connection_that_the_reconnect_loop_opened_and_the_server_ends_for_good_is_not_reopened()
    {
        using var rig = new SocketRig();
        rig.Open();
        rig.Server.Drop();
        rig.App.Advance(0.35);
        rig.Server.AcceptConnection();
        rig.App.Step();

        // The close hits a connection made by the loop, not by Connect, so the loop itself has to
        // recognise the final code and stop.
        rig.Server.CloseFromServer(LobbySocket.EndedByServerCloseCode);
        rig.App.Advance(10);

        Assert.Equal(2, rig.App.Sockets.Connections.Count);
        Assert.True(rig.Socket.WasEndedByServer);
    }

    [Fact]
    public void Request_numbers_keep_counting_across_reconnects()
    {
        using var rig = new SocketRig();
        rig.Open();
        _ = rig.Socket.Send("GetState", new LobbyIdPayload(1));
        rig.Server.Drop();
        rig.App.Advance(0.35);
        rig.Server.AcceptConnection();
        rig.App.Step();
        _ = rig.Socket.Send("GetState", new LobbyIdPayload(1));

        // Sent(0) reads the newest connection, whose first frame carries number 2 because number 1
        // was used on the dropped one.
        Assert.Equal("2", rig.Sent(0)["requestId"]!.GetValue<string>());
    }

    [Fact]
    public void Disconnecting_stops_a_running_reconnect_loop()
    {
        using var rig = new SocketRig();
        rig.Open();
        rig.Server.Drop();
        // Lets the socket notice the drop and begin its wait, so that Disconnect meets a loop that
        // is already running.
        rig.App.Step();
        _ = rig.Socket.Disconnect();
        rig.App.Advance(30);

        Assert.Single(rig.App.Sockets.Connections);
        Assert.Equal(1, rig.Dropped);
    }

    /// <summary>
    /// A server that accepts and at once closes, with a code that does not end the account: the attempts
    /// keep their budget and their growing waits, since no connection lived long enough to prove itself.
    /// </summary>
    [Theory]
    [InlineData(1001)]
    [InlineData(1011)]
    [InlineData(4000)]
    [InlineData(4999)]
    public void A_server_that_accepts_and_closes_at_once_gets_40_attempts_on_the_schedule_and_no_more(int code)
    {
        using var rig = new SocketRig();
        var madeAt = new List<double>();
        rig.App.Sockets.ConnectionCreated += _ => madeAt.Add(rig.App.Engine.Time.RealTime);
        rig.Open();
        for (var t = 0.0; t < 300; t += Frame)
        {
            foreach (var connection in rig.App.Sockets.Connections)
            {
                // A connection accepted in one pass is closed in the next, a frame later. The
                // client therefore sees it open, which the Opened count below confirms, yet it
                // never reaches the ping interval that would reset the retry count.
                if (connection.IsConnecting)
                    connection.AcceptConnection();
                else if (connection.IsOpen)
                    connection.CloseFromServer(code);
            }
            rig.App.Advance(Frame);
        }

        Assert.Equal(1 + LobbySocket.MaxReconnectAttempts, madeAt.Count);
        Assert.Equal(madeAt.Count, rig.Opened);
        var gaps = madeAt.Zip(madeAt.Skip(1), (a, b) => b - a).ToList();
        for (var k = 0; k < gaps.Count; k++)
            Assert.InRange(gaps[k], Expected(k), Expected(k) + 0.1);
    }

    private static double Expected(int made) => LobbySocket.ReconnectDelay(made);

    /// <summary>Steps frame by frame, the server refusing every attempt as soon as it is made.</summary>
    private static void RunRefusing(SocketRig rig, double seconds)
    {
        // The clock moves first and the refusals follow, so an attempt made during a frame is
        // refused before the next frame begins.
        for (var t = 0.0; t < seconds; t += Frame)
        {
            rig.App.Advance(Frame);
            foreach (var connection in rig.App.Sockets.Connections.Where(c => c.IsConnecting))
                connection.RefuseConnection();
        }
    }
}
