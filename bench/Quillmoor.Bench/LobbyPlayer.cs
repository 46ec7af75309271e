/*
 * Speaks the lobby's request and reply protocol over a real web socket. ConnectAsync opens the
 * socket and starts ReadAsync in the background; SendAsync then files a pending answer under a
 * fresh request id, sends the action and waits. The read loop completes that answer when a Result
 * frame with the same id arrives, and drops other frames.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillmoor.Bench;

/// <summary>A signed-in player on the lobby socket, played by the bench as a second client would; pushes are skipped.</summary>
internal sealed class LobbyPlayer : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    /// <summary>
    /// Shared between callers of SendAsync, who add entries, and the read loop, which removes them.
    /// </summary>
    private readonly ConcurrentDictionary<string, TaskCompletionSource<JsonObject>> _waiting = new();
    private readonly Login _login;
    private int _requests;

    private LobbyPlayer(Login login) => _login = login;

    public static async Task<LobbyPlayer> ConnectAsync(string server, Login login)
    {
        var player = new LobbyPlayer(login);
        // Host and port come from the server address, while scheme, path and query are replaced.
        // The token is escaped because it travels in the query.
        var address = new UriBuilder(server) { Scheme = "ws", Path = "/ws/v1/cafe", Query = "token=" + Uri.EscapeDataString(login.Token) };
        await player._socket.ConnectAsync(address.Uri, CancellationToken.None);
        _ = Task.Run(player.ReadAsync);
        return player;
    }

    /// <summary>Sends an action and returns the data of its reply; a refusal throws.</summary>
    public async Task<JsonObject> SendAsync(string action, JsonObject data)
    {
        var requestId = Interlocked.Increment(ref _requests).ToString(CultureInfo.InvariantCulture);
        // Filed before the message goes out, so that even an immediate reply finds its entry.
        // Asynchronous continuations keep the caller's code from running inside the read loop and
        // holding up later frames.
        var answer = _waiting[requestId] = new TaskCompletionSource<JsonObject>(TaskCreationOptions.RunContinuationsAsynchronously);
        var message = new JsonObject { ["action"] = action, ["requestId"] = requestId, ["data"] = data };
        await _socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, true, CancellationToken.None);
        // With no reply within ten seconds this throws a TimeoutException.
        var reply = await answer.Task.WaitAsync(TimeSpan.FromSeconds(10));
        if (reply["success"]?.GetValue<bool>() != true)
            throw new InvalidOperationException($"{_login.Username}: {action} was refused: {reply.ToJsonString()}");
        return reply;
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[64 * 1024];
        var text = new StringBuilder();
        try
        {
            while (true)
            {
                var part = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
                // A message may span several receives, so text collects the parts until the last
                // one and is cleared for the next message.
                if (!part.EndOfMessage)
                    continue;
                var frame = JsonNode.Parse(text.ToString())!.AsObject();
                text.Clear();
                if (frame["type"]?.GetValue<string>() == "Result" && frame["requestId"]?.GetValue<string>() is { } id
                    && _waiting.TryRemove(id, out var answer))
                    answer.SetResult(frame["data"]!.AsObject());
            }
        }
        catch (WebSocketException)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (_socket.State == WebSocketState.Open)
                await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "bye", CancellationToken.None);
        }
        catch (WebSocketException)
        {
        }
        _socket.Dispose();
    }
}
