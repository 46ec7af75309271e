/*
 * Joins a relay room over a raw web socket and counts the audio messages that come in. JoinAsync
 * connects, sends the join message, starts ReceiveAsync in the background and returns once that
 * loop has seen the relay's answer. From then on the loop alone raises the count, which Frames
 * reads from the test's side. DisposeAsync has to be awaited, as it is what ends the loop.
 */
using System.Net.WebSockets;
using System.Text;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// A bare participant of a relay room that only listens and counts the audio frames the relay
/// forwards to it: what left the other players' microphones, as it arrives on the wire.
/// </summary>
internal sealed class FrameCounter : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _stop = new();
    private Task? _receiving;
    private long _frames;
    private volatile bool _joined;

    public long Frames => Interlocked.Read(ref _frames);

    public static async Task<FrameCounter> JoinAsync(string url, string token)
    {
        var counter = new FrameCounter();
        await counter._socket.ConnectAsync(new Uri(url), TestContext.Current.CancellationToken);
        var join = Encoding.UTF8.GetBytes($$"""{"type":"join","token":"{{token}}"}""");
        await counter._socket.SendAsync(join, WebSocketMessageType.Text, true, TestContext.Current.CancellationToken);
        // The loop must be running before the wait below, since only it sets _joined.
        counter._receiving = counter.ReceiveAsync();
        await Poll.UntilAsync(() => counter._joined, "the counter is admitted");
        return counter;
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling and aborting make the pending receive throw, which ReceiveAsync swallows;
        // awaiting the loop before Dispose keeps it from using a disposed socket.
        _stop.Cancel();
        _socket.Abort();
        if (_receiving is not null)
            await _receiving;
        _socket.Dispose();
    }

    private async Task ReceiveAsync()
    {
        var buffer = new byte[16 * 1024];
        try
        {
            var atStart = true;
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer.AsMemory(), _stop.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                    return;
                // One message may arrive in several parts, and only its first part holds the
                // leading byte tested below. A binary message in three parts thus counts once: the
                // two later parts are skipped, and the last sets atStart again.
                var first = atStart;
                atStart = result.EndOfMessage;
                if (!first)
                    continue;
                if (result.MessageType == WebSocketMessageType.Binary && buffer[0] == 1)
                    Interlocked.Increment(ref _frames);
                else if (result.MessageType == WebSocketMessageType.Text && Encoding.UTF8.GetString(buffer, 0, result.Count).Contains("\"joined\"", StringComparison.Ordinal))
                    _joined = true;
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
        }
    }
}
