/*
 * Drives a connection into a chosen phase, ends it in a chosen way, and checks that the task from
 * ConnectAsync completes and that the right events are queued. SocketRecorder dispatches the queue
 * and keeps the log, and the Guard timeout turns a hang into a failure.
 */
using Quillmoor.Engine.Net;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>Every way for the app to end a connection ends it, at once and without a thread left behind.</summary>
public sealed class SystemWebSocketEndingTests
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Disposing raises no close event, cancelling gives 1006, and closing reports the caller's own
    /// code and reason even when the handshake never finished.
    /// </summary>
    public static TheoryData<string, string, string[]> Endings => new()
    {
        { "connecting", "dispose", [] },
        { "connecting", "cancel", ["close:1006:Cancelled"] },
        { "connecting", "close", ["close:4001:leaving"] },
        { "open", "dispose", [] },
        { "open", "cancel", ["open", "close:1006:Cancelled"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task Ending_a_connection_ends_its_connect_task(string phase, string how, string[] expected)
    {
        await using var server = new LoopbackWebSocketServer();
        var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(server.Url());
        var recorder = new SocketRecorder(connection);
        using var cancel = new CancellationTokenSource();

        var connecting = connection.ConnectAsync(cancel.Token);
        using var peer = phase == "open" ? await server.AcceptAsync() : null;
        // Accepting without answering the handshake holds the client in its connecting phase;
        // using allows the null left in the unused variable.
        using var silent = phase == "connecting" ? await server.AcceptSilentlyAsync() : null;
        if (phase == "open")
            await recorder.PumpUntilAsync("open");
        var ending = how switch
        {
            "dispose" => Dispose(connection),
            "cancel" => cancel.CancelAsync(),
            _ => connection.CloseAsync(4001, "leaving"),
        };
        await ending.WaitAsync(Guard);
        await connecting.WaitAsync(Guard);

        // For an open connection that is disposed, the log already holds the "open" pumped above,
        // so that entry is skipped to show that disposal added nothing.
        Assert.Equal(expected, recorder.Dispatch().Skip(phase == "open" && how == "dispose" ? 1 : 0));
        Assert.False(connection.IsOpen);
        // Closing and disposing again after the end must be harmless.
        await connection.CloseAsync().WaitAsync(Guard);
        connection.Dispose();
    }

    [Fact]
    public async Task A_connection_is_used_once()
    {
        await using var server = new LoopbackWebSocketServer();
        using var connection = new SystemWebSocketFactory(new NetworkPolicy()).Create(server.Url());

        var connecting = connection.ConnectAsync();
        // The lambda does not await, so the exception has to come from the call itself and not
        // from the returned task.
        Assert.Throws<InvalidOperationException>(() => { _ = connection.ConnectAsync(); });
        connection.Dispose();
        await connecting.WaitAsync(Guard);

        Assert.Throws<ObjectDisposedException>(() => { _ = connection.ConnectAsync(); });
    }

    private static Task Dispose(IDisposable connection)
    {
        connection.Dispose();
        return Task.CompletedTask;
    }
}
