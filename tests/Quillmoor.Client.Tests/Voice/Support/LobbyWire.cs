/*
 * Speaks the lobby protocol over a raw web socket, without the app's own lobby service.
 * ConnectAsync opens the socket and starts ReceiveAsync, which puts each JSON object it gets into
 * a shared queue. CommandAsync sends a numbered request and polls that queue for the reply with
 * the same number, and OkAsync adds the check for success. Nothing is taken out of the queue, so
 * Frames shows replies and pushed events alike, in order of arrival.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>A player on the local server's lobby socket, sending commands as the app does and keeping every frame.</summary>
internal sealed class LobbyWire : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly ConcurrentQueue<JsonObject> _frames = new();
    private readonly CancellationTokenSource _stop = new();
    private Task? _receiving;
    private int _requests;

    public IEnumerable<JsonObject> Frames => _frames;

    public static async Task<LobbyWire> ConnectAsync(Uri server, string token)
    {
        var wire = new LobbyWire();
        var address = new UriBuilder(server) { Scheme = "ws", Path = "/ws/v1/cafe", Query = "token=" + token }.Uri;
        await wire._socket.ConnectAsync(address, TestContext.Current.CancellationToken);
        wire._receiving = wire.ReceiveAsync();
        return wire;
    }

    /// <summary>Sends a command and gives back the data of its reply.</summary>
    public async Task<JsonObject> CommandAsync(string action, object data)
    {
        // Ids run "1", "2", "3" on this wire, and the increment is atomic, so no two commands
        // share a reply.
        var id = Interlocked.Increment(ref _requests).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var message = new JsonObject { ["action"] = action, ["requestId"] = id, ["data"] = System.Text.Json.JsonSerializer.SerializeToNode(data) };
        await _socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, true, TestContext.Current.CancellationToken);
        JsonObject? reply = null;
        await Poll.UntilAsync(
            () => (reply = _frames.FirstOrDefault(f => (string?)f["type"] == "Result" && (string?)f["requestId"] == id)) is not null,
            "the reply to " + action);
        return (JsonObject)reply!["data"]!;
    }

    /// <summary>The same command, which must succeed.</summary>
    public async Task<JsonObject> OkAsync(string action, object data)
    {
        var reply = await CommandAsync(action, data);
        // A reply with no success field fails here too, because null is not equal to true.
        Assert.True((bool?)reply["success"] == true, $"{action} was refused: {reply.ToJsonString()}");
        return reply;
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the pending receive is broken off first, then the loop is awaited,
        // and only then is the socket disposed.
        _stop.Cancel();
        _socket.Abort();
        if (_receiving is not null)
            await _receiving;
        _socket.Dispose();
    }

    private async Task ReceiveAsync()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (true)
            {
                // Each message starts again at the front of the buffer, and its parts are appended
                // until EndOfMessage.
                var length = 0;
                ValueWebSocketReceiveResult result;
                do
                {
                    result = await _socket.ReceiveAsync(buffer.AsMemory(length), _stop.Token);
                    length += result.Count;
                }
                while (!result.EndOfMessage);
                if (result.MessageType == WebSocketMessageType.Close)
                    return;
                // JSON that is no object is dropped. Text that is no JSON ends the loop with an
                // exception, which comes up when DisposeAsync awaits it.
                if (JsonNode.Parse(buffer.AsSpan(0, length)) is JsonObject frame)
                    _frames.Enqueue(frame);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
        }
    }
}
