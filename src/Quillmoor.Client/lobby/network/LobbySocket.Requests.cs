using System.Globalization;
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Lobby.Network;

public sealed partial class LobbySocket
{
    public const string NotConnectedMessage = "Socket is not connected";
    public const int DefaultTimeoutMs = 8000;

    /// <summary>
    /// Sends one command and waits for its reply's payload. Fails with "Socket is not connected" when no
    /// connection is open, and with a <see cref="TimeoutException"/> whose message is the action when no
    /// reply comes within the time-out, counted on the engine clock from the end of the send.
    /// </summary>
    public async Task<JsonObject> Send(string action, object data, int timeoutMs = DefaultTimeoutMs)
    {
        if (_ws is not { IsOpen: true } ws)
            throw new InvalidOperationException(NotConnectedMessage);
        var requestId = (++_requestIdCounter).ToString(CultureInfo.InvariantCulture);
        // Completed inside the dispatch, so the waiting caller resumes before the next message is handled.
        var reply = new TaskCompletionSource<JsonObject>();
        _pending[requestId] = reply;
        try
        {
            await ws.SendTextAsync(Json.Serialize(new RequestEnvelope(action, requestId, data)));
            var first = await Task.WhenAny(reply.Task, Engine.Delay(timeoutMs / 1000.0));
            if (first != reply.Task)
                throw new TimeoutException(action);
            return await reply.Task;
        }
        finally
        {
            if (_pending.TryGetValue(requestId, out var waiting) && waiting == reply)
                _pending.Remove(requestId);
        }
    }

    private void HandleMessage(string json)
    {
        try
        {
            if (Json.Parse(json) is not JsonObject message)
                return;
            var type = message.Member("type").AsText() ?? "";
            var payload = Payload(message);
            if (type == CafeEvents.Result && RequestIdOf(message, payload) is { Length: > 0 } requestId
                && _pending.Remove(requestId, out var waiting))
            {
                Proven(answered: true);
                waiting.TrySetResult(payload);
                return;
            }
            OnMessageReceived?.Invoke(type, payload);
        }
        catch (FormatException)
        {
            // A payload whose members have the wrong types is dropped, like a frame that is no JSON.
        }
        catch (Exception e)
        {
            Log.Exception("[LobbySocket] Message dropped: " + e.Message, e);
        }
    }

    /// <summary>The message's "data" object, taken out of the message; otherwise the whole message.</summary>
    private static JsonObject Payload(JsonObject message)
    {
        if (message.Member("data") is not JsonObject data)
            return message;
        message.Remove("data");
        return data;
    }

    /// <summary>The payload's "requestId" when it has that member at all, else the message's own.</summary>
    private static string? RequestIdOf(JsonObject message, JsonObject payload) =>
        payload.Has("requestId") ? payload.Member("requestId").AsText() : message.Member("requestId").AsText();
}
