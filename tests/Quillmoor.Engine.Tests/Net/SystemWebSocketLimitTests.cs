/*
 * Pins the size and time limits of a WebSocket connection made by SystemWebSocketFactory, with a
 * loopback server as the peer. MaxMessageBytes binds both directions, but differently: an
 * oversized incoming message ends the connection, while an oversized outgoing one only fails the
 * send. StallTimeout governs both the handshake and the keep-alive of an open connection. Events
 * are read through SocketRecorder, which sees them only when it dispatches.
 */
using System.Net.WebSockets;
using System.Text;
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class SystemWebSocketLimitTests
{
    private const int Limit = 1000;
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Splitting 1001 bytes over three frames keeps each frame under the limit, so the size has to
    /// be counted over the whole message.
    /// </summary>
    [Theory]
    [InlineData(Limit, 1)]
    [InlineData(Limit, 4)]
    [InlineData(Limit + 1, 1)]
    [InlineData(Limit + 1, 3)]
    public async Task A_message_over_the_limit_closes_with_1009_however_it_is_framed(int size, int frames)
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy { MaxMessageBytes = Limit }).Create(server.Url());
        var recorder = new SocketRecorder(connection);
        var connecting = connection.ConnectAsync();
        using var peer = await server.AcceptAsync();

        await peer.SendAsync(Encoding.UTF8.GetBytes(new string('a', size)), WebSocketMessageType.Text, frames);
        if (size <= Limit)
            await peer.CloseAsync(1000, "");
        else
            Assert.Equal((1009, "Message too big"), await peer.ReceiveCloseAsync());
        await connecting.WaitAsync(Guard);

        // The first dispatch comes after the connection has ended, so everything is still queued;
        // messages are raised ahead of events, which puts the text before "open". The oversized
        // message is not delivered at all.
        var expected = size <= Limit
            ? new[] { "message:" + new string('a', size), "open", "close:1000:" }
            : ["open", "error:Message exceeds 1000 bytes", "close:1009:Message exceeds 1000 bytes"];
        Assert.Equal(expected, recorder.Dispatch());
    }

    [Fact]
    public async Task An_outgoing_message_over_the_limit_is_refused_and_the_connection_stays()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy { MaxMessageBytes = Limit }).Create(server.Url());
        var recorder = new SocketRecorder(connection);
        _ = connection.ConnectAsync();
        using var peer = await server.AcceptAsync();
        await recorder.PumpUntilAsync("open");

        // The letter takes two bytes in UTF-8, so 501 of them make 1002 bytes: over the limit when
        // counted in bytes, though well under it in characters.
        await Assert.ThrowsAsync<InvalidOperationException>(() => connection.SendTextAsync(new string('ب', Limit / 2 + 1)));
        await connection.SendTextAsync("still here");

        // The first message the peer receives is the later one, so nothing of the refused message
        // was sent.
        Assert.Equal("still here", await peer.ReceiveAsync());
        Assert.True(connection.IsOpen);
    }

    [Fact]
    public async Task A_peer_that_stops_answering_is_noticed_by_keep_alive()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy { StallTimeout = TimeSpan.FromMilliseconds(1500) }).Create(server.Url());
        var recorder = new SocketRecorder(connection);

        var connecting = connection.ConnectAsync();
        // The handshake completes but nothing reads from this peer afterwards, so keep-alive gets
        // no answer and the connect task ends by itself.
        using var silent = await server.AcceptAsync();
        await connecting.WaitAsync(Guard);

        var log = recorder.Dispatch();
        Assert.Equal("open", log[0]);
        Assert.StartsWith("error:", log[1], StringComparison.Ordinal);
        Assert.StartsWith("close:1006:", log[2], StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_peer_that_answers_keeps_the_connection_through_many_keep_alive_rounds()
    {
        await using var server = new LoopbackWebSocketServer();
        // Keep-alive every 500 ms over four seconds: wide enough that a loaded machine still answers in time.
        using var connection = new SystemWebSocketFactory(new NetworkPolicy { StallTimeout = TimeSpan.FromMilliseconds(1500) }).Create(server.Url());
        var recorder = new SocketRecorder(connection);
        _ = connection.ConnectAsync();
        using var peer = await server.AcceptAsync();
        // A pending read lets the peer's socket process keep-alive pings and answer them. The
        // client sends no message, so this read must still be waiting at the end.
        var reading = peer.ReceiveAsync();

        var talking = Task.Run(async () =>
        {
            for (var n = 0; n < 10; n++)
            {
                await Task.Delay(400);
                await peer.SendAsync($"tick {n}");
            }
        });
        await recorder.PumpUntilAsync("message:tick 9");

        Assert.True(connection.IsOpen);
        // One "open" and ten ticks make 11 entries; an error or a close in between would raise the
        // count.
        Assert.Equal(11, recorder.Log.Count);
        await talking;
        Assert.False(reading.IsCompleted);
    }

    [Fact]
    public async Task A_handshake_that_never_comes_times_out()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy { StallTimeout = TimeSpan.FromMilliseconds(1000) }).Create(server.Url());
        var recorder = new SocketRecorder(connection);

        var connecting = connection.ConnectAsync();
        // The TCP connection is accepted but the upgrade is never answered, so only the 1 s stall
        // time can end the attempt.
        using var silent = await server.AcceptSilentlyAsync();
        await connecting.WaitAsync(Guard);

        // There is no "open" entry, and the error comes before the close that repeats its text.
        Assert.Equal(["error:timeout", "close:1006:timeout"], recorder.Dispatch());
    }
}
