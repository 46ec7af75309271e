/*
 * Checks that the fake WebSocket behaves as client code expects of a connection: events wait for a
 * dispatch, every ending completes the connect task, and calls made in the wrong state throw. Each
 * test takes the client end from the factory and the server end from Latest, drives both, and in
 * the first two compares the recorder's log with an exact list.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Net.Fakes;

namespace Quillmoor.Engine.Tests.Net;

public sealed class FakeWebSocketTests
{
    [Fact]
    public async Task The_fake_queues_like_the_real_connection_until_dispatch()
    {
        var factory = new FakeWebSocketFactory();
        using var connection = factory.Create(new Uri("wss://api.example.com/ws/v1/cafe?token=t"));
        // Latest is read after Create, and so belongs to this connection.
        var server = factory.Latest!;
        var recorder = new SocketRecorder(connection);

        var connecting = connection.ConnectAsync();
        server.AcceptConnection();
        server.PushMessage("one");
        await connection.SendTextAsync("hello");
        server.PushMessage("two");
        server.CloseFromServer(4000, "done");

        Assert.Empty(recorder.Log);
        Assert.True(connecting.IsCompleted);
        // The expected log has both messages ahead of "open", although the connection was accepted
        // before either was pushed; it does not follow the order of the calls.
        Assert.Equal(["message:one", "message:two", "open", "close:4000:done"], recorder.Dispatch());
        Assert.Equal(["hello"], server.Sent);
        Assert.False(connection.IsOpen);
    }

    /// <summary>
    /// "open" is missing where the connection was refused, and disposing queues nothing at all.
    /// </summary>
    public static TheoryData<string, string[]> Endings => new()
    {
        { "refuse", ["error:Connection refused", "close:1006:Connection refused"] },
        { "drop", ["open", "error:Connection lost", "close:1006:Connection lost"] },
        { "client close", ["open", "close:1000:bye"] },
        { "cancel", ["open", "close:1006:Cancelled"] },
        { "dispose", [] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task Every_ending_completes_the_connect_task_and_queues_its_events(string how, string[] expected)
    {
        // Only "refuse" needs the connection left pending, so that the server can still turn it
        // down.
        var factory = new FakeWebSocketFactory { OpensOnConnect = how != "refuse" };
        var connection = factory.Create(new Uri("wss://api.example.com/ws"));
        var server = factory.Latest!;
        var recorder = new SocketRecorder(connection);
        using var cancel = new CancellationTokenSource();

        var connecting = connection.ConnectAsync(cancel.Token);
        switch (how)
        {
            case "refuse": server.RefuseConnection(); break;
            case "drop": server.Drop(); break;
            case "client close": await connection.CloseAsync(1000, "bye"); break;
            case "cancel": await cancel.CancelAsync(); break;
            default: connection.Dispose(); break;
        }
        // Awaited without a catch: the connect task must end without throwing, even after a
        // refusal or a cancellation.
        await connecting;

        Assert.Equal(expected, recorder.Dispatch());
        Assert.True(server.HasEnded);
        Assert.Equal(how == "client close" ? (1000, "bye") : null, server.ClientClose);
        // Closing and disposing after the end must not throw, including a second Dispose in the
        // "dispose" case.
        await connection.CloseAsync();
        connection.Dispose();
    }

    [Fact]
    public async Task The_fake_holds_the_client_to_the_rules_of_a_real_connection()
    {
        var factory = new FakeWebSocketFactory();
        var connection = factory.Create(new Uri("ws://localhost:5000/ws"), new Dictionary<string, string> { ["X-Client"] = "q" });
        var server = factory.Latest!;

        await Assert.ThrowsAsync<InvalidOperationException>(() => connection.SendTextAsync("early"));
        Assert.Throws<InvalidOperationException>(() => server.PushMessage("before open"));
        // Nobody accepts this connection, so it stays connecting, which the second connect and the
        // last assertion rely on.
        _ = connection.ConnectAsync();
        // The block lambda discards the task, so the exception must be thrown by the call itself.
        Assert.Throws<InvalidOperationException>(() => { _ = connection.ConnectAsync(); });
        Assert.Throws<InsecureConnectionException>(() => factory.Create(new Uri("ws://api.example.com/ws")));
        Assert.Equal("q", server.Headers["X-Client"]);
        Assert.True(server.IsConnecting);
    }
}
