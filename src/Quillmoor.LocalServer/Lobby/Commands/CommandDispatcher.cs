/*
 * Turns one socket frame into a queued reply. HandleAsync parses the bytes and picks out the
 * request id, action and data. It then checks that the connection is the player's current one and
 * within its command rate, and only after that looks up the handler. Handlers may throw
 * BadCommandException while reading their data, because the catch blocks here turn failures into
 * reply codes.
 */
using System.Globalization;
using System.Text.Json;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Socket;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Commands;

/// <summary>
/// Reads one incoming frame as {action, requestId, data}, runs the command's handler and queues
/// the reply. Whatever the frame holds, it gets one reply and the socket goes on serving.
/// </summary>
internal sealed class CommandDispatcher(LobbyServices services)
{
    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 16 };
    /// <summary>
    /// Its JsonDocument is deliberately not disposed, since the element stays readable only as long
    /// as its document does.
    /// </summary>
    private static readonly JsonElement EmptyData = JsonDocument.Parse("{}").RootElement;

    private readonly IReadOnlyDictionary<string, CommandHandler> _handlers = CommandTable.Handlers;

    public async Task HandleAsync(CafeConnection connection, ReadOnlyMemory<byte> frame)
    {
        string? requestId = null;
        var action = "";
        CommandReply reply;
        try
        {
            using var message = JsonDocument.Parse(frame, Reading);
            var root = message.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new BadCommandException("the message is not an object");
            // Read before the remaining checks, so that a BadJson reply to a later failure can
            // still carry the id the client is waiting on.
            requestId = RequestIdOf(root);
            WellFormedText.Check(root);
            action = root.TryGetProperty("action", out var name) && name.ValueKind == JsonValueKind.String ? name.GetString()! : "";
            var data = DataOf(root);
            // A replaced socket is refused first, so its commands are neither counted against the
            // rate nor run.
            if (services.Hub.ConnectionOf(connection.PlayerId) != connection)
                reply = CommandReply.Fail(CafeErrors.SessionReplaced);
            else if (!connection.TryAdmitCommand(CafeActions.Canonical(action), services.Hub.Limits.CommandsOfAKindPerSecond, Environment.TickCount64))
                reply = CommandReply.Fail(CafeErrors.Rate);
            else if (_handlers.TryGetValue(CafeActions.Canonical(action), out var handler))
                reply = await handler(new CommandContext(connection, new CommandData(data), services, connection.Closing));
            else
                reply = CommandReply.Fail(CafeErrors.Unknown);
        }
        catch (Exception failure) when (failure is JsonException or BadCommandException)
        {
            reply = CommandReply.Fail(CafeErrors.BadJson);
        }
        catch (OperationCanceledException) when (connection.Closing.IsCancellationRequested)
        {
            // No reply is queued for a closing connection. A cancellation from any other cause
            // fails the filter and is answered as Internal by the next catch.
            return;
        }
        catch (Exception failure)
        {
            services.Console.Write($"[Lobby] {action} from player {connection.PlayerId} failed: {failure.GetType().Name}: {failure.Message}");
            reply = CommandReply.Fail(CafeErrors.Internal);
        }
        connection.Enqueue(CafeFrames.Result(requestId, reply));
    }

    private static string? RequestIdOf(JsonElement root)
    {
        if (!root.TryGetProperty("requestId", out var id))
            return null;
        // Replies carry the id as text: 7 becomes "7", while 1.5 does not fit a long and keeps its
        // raw text "1.5". Other kinds count as no id.
        return id.ValueKind switch
        {
            JsonValueKind.String => WellFormedText.OrNull(id),
            JsonValueKind.Number => id.TryGetInt64(out var number) ? number.ToString(CultureInfo.InvariantCulture) : id.GetRawText(),
            _ => null,
        };
    }

    private static JsonElement DataOf(JsonElement root)
    {
        if (!root.TryGetProperty("data", out var data) || data.ValueKind == JsonValueKind.Null)
            return EmptyData;
        return data.ValueKind == JsonValueKind.Object ? data : throw new BadCommandException("data is not an object");
    }
}
