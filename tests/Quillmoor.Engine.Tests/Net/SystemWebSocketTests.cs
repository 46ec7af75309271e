/*
 * Follows WebSocket connections from creation to close against a loopback server, covering event
 * order, sending, failed attempts and refused addresses. ConnectAsync returns a task that runs
 * until the connection has ended, so tests keep it aside, talk to the peer meanwhile, and await it
 * last. Events wait in a queue until SocketRecorder dispatches. A bad address is thrown by Create,
 * whereas a failed attempt is reported through events.
 */
using System.Net.WebSockets;
using System.Text;
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

public sealed class SystemWebSocketTests
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Nothing_is_raised_until_dispatch_and_then_messages_come_before_events()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(server.Url());
        var recorder = new SocketRecorder(connection);

        var connecting = connection.ConnectAsync();
        using var peer = await server.AcceptAsync();
        await peer.SendAsync("one");
        // A binary message is decoded as UTF-8 and raised like a text one.
        await peer.SendAsync(Encoding.UTF8.GetBytes("دو"), WebSocketMessageType.Binary);
        await peer.CloseAsync(4000, "done");
        await connecting.WaitAsync(Guard);

        // The whole exchange is over by now, yet the log is empty because no one has dispatched.
        Assert.Empty(recorder.Log);
        // Messages are raised first in one dispatch, so they come before "open" although the
        // connection opened earlier. Handlers must not rely on "open" coming first unless they
        // dispatch in between.
        Assert.Equal(["message:one", "message:دو", "open", "close:4000:done"], recorder.Dispatch());
        // The log is cumulative, so a count still at four means the second dispatch raised nothing
        // again.
        Assert.Equal(4, recorder.Dispatch().Count);
        Assert.False(connection.IsOpen);
    }

    [Fact]
    public async Task A_conversation_ends_with_the_close_the_client_asked_for()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy())
            .Create(server.Url("/ws/v1/cafe?token=abc"), new Dictionary<string, string> { ["X-Client"] = "quillmoor" });
        var recorder = new SocketRecorder(connection);
        // Sending before ConnectAsync fails, as it does after the close at the end of this test.
        await Assert.ThrowsAsync<InvalidOperationException>(() => connection.SendTextAsync("too early"));

        var connecting = connection.ConnectAsync();
        using var peer = await server.AcceptAsync();
        await recorder.PumpUntilAsync("open");
        await connection.SendTextAsync("hello");
        Assert.Equal("hello", await peer.ReceiveAsync());
        await peer.SendAsync("world");
        await recorder.PumpUntilAsync("message:world");

        // The peer starts reading before the client closes, so that it can take its part in the
        // closing handshake while CloseAsync is awaited.
        var serverSide = peer.ReceiveCloseAsync();
        await connection.CloseAsync(1000, "bye").WaitAsync(Guard);
        // A second close with default arguments must complete without replacing the first code and
        // reason, as the single close:1000:bye entry shows.
        await connection.CloseAsync().WaitAsync(Guard);
        await connecting.WaitAsync(Guard);

        Assert.Equal((1000, "bye"), await serverSide);
        Assert.Equal(["open", "message:world", "close:1000:bye"], recorder.Dispatch());
        Assert.Equal(("/ws/v1/cafe?token=abc", "quillmoor"), (peer.Request.Target, peer.Request.Headers["X-Client"]));
        await Assert.ThrowsAsync<InvalidOperationException>(() => connection.SendTextAsync("too late"));
    }

    [Fact]
    public async Task Sends_started_together_go_out_one_at_a_time_in_call_order()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(server.Url());
        var recorder = new SocketRecorder(connection);
        _ = connection.ConnectAsync();
        using var peer = await server.AcceptAsync();
        await recorder.PumpUntilAsync("open");
        var large = new string('x', 200_000);

        // ToList starts all 100 sends at once in index order, none awaited. The socket allows one
        // outstanding send at a time, so the connection has to queue them; the 200,000-character
        // message at 50 would show up a later short one overtaking it.
        var sends = Enumerable.Range(0, 100).Select(n => connection.SendTextAsync(n == 50 ? large : $"m{n}")).ToList();
        await Task.WhenAll(sends).WaitAsync(Guard);

        for (var n = 0; n < 100; n++)
            Assert.Equal(n == 50 ? large : $"m{n}", await peer.ReceiveAsync());
    }

    [Fact]
    public async Task A_failed_attempt_queues_an_error_then_a_close_and_does_not_throw()
    {
        await using var server = new LoopbackWebSocketServer();
        // Started but not awaited, since the refusal can finish only once the client below has
        // connected.
        var refusing = server.RefuseAsync(401);
        using var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(server.Url("/ws?token=s3cret"));
        var recorder = new SocketRecorder(connection);

        // The attempt ends in a 401, but the awaited task completes normally; the failure is found
        // only in the dispatched events.
        await connection.ConnectAsync().WaitAsync(Guard);
        await refusing;

        var log = recorder.Dispatch();
        Assert.Equal(2, log.Count);
        Assert.StartsWith("error:", log[0], StringComparison.Ordinal);
        Assert.Contains("401", log[0], StringComparison.Ordinal);
        Assert.StartsWith("close:1006:", log[1], StringComparison.Ordinal);
        Assert.All(log, entry => Assert.DoesNotContain("s3cret", entry, StringComparison.Ordinal));
    }

    /// <summary>
    /// The two ws addresses break the policy, while https is the wrong kind of scheme for a
    /// WebSocket and gives an ArgumentException. Assert.Throws with a type accepts exactly that
    /// type and no derived one.
    /// </summary>
    [Theory]
    [InlineData("ws://api.example.com/ws/v1/cafe?token=s3cret", typeof(InsecureConnectionException))]
    [InlineData("ws://10.0.0.7:5000/ws/v1/cafe?token=s3cret", typeof(InsecureConnectionException))]
    [InlineData("https://api.example.com/ws/v1/cafe?token=s3cret", typeof(ArgumentException))]
    public void A_refused_address_is_refused_when_the_connection_is_made(string url, Type refusal)
    {
        var factory = new SystemWebSocketFactory(new NetworkPolicy());

        var exception = Assert.Throws(refusal, () => factory.Create(new Uri(url)));

        Assert.DoesNotContain("s3cret", exception.Message, StringComparison.Ordinal);
        if (refusal == typeof(InsecureConnectionException))
            Assert.Equal("Insecure connection", exception.Message);
    }

    [Fact]
    public async Task An_untrusted_certificate_is_refused()
    {
        await using var server = new LoopbackTlsServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(new Uri($"wss://localhost:{server.Port}/ws"));
        var recorder = new SocketRecorder(connection);

        await connection.ConnectAsync().WaitAsync(Guard);

        // The text after "error:" comes partly from the platform, so only the word "certificate"
        // is looked for, in any case.
        Assert.Contains(recorder.Dispatch(), entry => entry.StartsWith("error:", StringComparison.Ordinal)
            && entry.Contains("certificate", StringComparison.OrdinalIgnoreCase));
    }
}
