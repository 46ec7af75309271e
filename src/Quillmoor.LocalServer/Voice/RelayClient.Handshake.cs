/*
 * Decides whether a connection may enter a voice room, and afterwards turns its control messages
 * into room actions. AdmitAsync reads the join message, validates its token, compares the
 * requested room and asks the admission service, in that order; a null result makes RunAsync stop.
 * HandleControl is called from the receive loop once the client has a room.
 */
using System.Net.WebSockets;
using System.Text.Json;

namespace Quillmoor.LocalServer.Voice;

internal sealed partial class RelayClient
{
    /// <summary>Waits for the join message and checks its token and the lobby's consent; refuses and closes otherwise.</summary>
    private async Task<VoiceTokenClaims?> AdmitAsync(string? requestedRoom)
    {
        string? token;
        // The timeout keeps a source of its own so that the first filter below can tell a late
        // join from a connection that ended, which returns without a refusal.
        using (var timeout = new CancellationTokenSource(_relay.Options.JoinTimeout, _relay.Options.Time))
        using (var joining = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token, timeout.Token))
        {
            try
            {
                token = await ReceiveJoinAsync(joining.Token);
            }
            catch (OperationCanceledException) when (timeout.IsCancellationRequested)
            {
                await RefuseAsync(RelayCloseCodes.JoinTimeout, "join_timeout", "No join message in time.");
                return null;
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException)
            {
                return null;
            }
        }
        if (token is null)
        {
            await RefuseAsync(RelayCloseCodes.ProtocolError, "join_expected", "The first message must be a join.");
            return null;
        }

        var status = _relay.Options.Tokens.Validate(token, out var claims);
        if (status != VoiceTokenStatus.Valid)
        {
            var code = status switch
            {
                VoiceTokenStatus.Expired => "token_expired",
                VoiceTokenStatus.BadSignature => "token_signature",
                VoiceTokenStatus.Revoked => "token_revoked",
                _ => "token_malformed",
            };
            await RefuseAsync(RelayCloseCodes.TokenRejected, code, "The voice token was refused.");
            return null;
        }
        // The requested room is optional: when null or empty, the token's room stands alone.
        // Otherwise the two must match exactly, case included.
        if (requestedRoom is { Length: > 0 } && requestedRoom != claims!.Room)
        {
            await RefuseAsync(RelayCloseCodes.NotAdmitted, "room_mismatch", "The token is for another room.");
            return null;
        }
        if (!await IsAdmittedAsync(claims!))
        {
            await RefuseAsync(RelayCloseCodes.NotAdmitted, "not_admitted", "Not admitted to this room.");
            return null;
        }
        return claims;
    }

    private async Task<bool> IsAdmittedAsync(VoiceTokenClaims claims)
    {
        // An admission check that throws counts as a refusal, so a failure in it lets nobody in;
        // cancellation passes on to the caller.
        try
        {
            return await _relay.Options.Admission.AdmitAsync(claims.Room, claims.Identity, _lifetime.Token);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            _relay.Logger.LogError(error, "[VoiceRelay] admission of {Identity} to {Room} failed", claims.Identity, claims.Room);
            return false;
        }
    }

    /// <summary>The join message's token; none when the first message is something else.</summary>
    private async Task<string?> ReceiveJoinAsync(CancellationToken cancellationToken)
    {
        var buffer = new byte[MaxMessageBytes];
        var (type, count) = await ReceiveMessageAsync(buffer, cancellationToken);
        if (type != WebSocketMessageType.Text)
            return null;
        try
        {
            using var document = JsonDocument.Parse(buffer.AsMemory(0, count));
            var root = document.RootElement;
            // The kind is checked first because Text would throw on an array or a number. A join
            // without a token gives "" rather than null, so it goes on to Validate instead of
            // being refused as join_expected.
            return root.ValueKind == JsonValueKind.Object && root.Text("type") == "join" ? root.Text("token") : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Sends the reason, closes, and waits briefly for the client's side of the close.</summary>
    private async Task RefuseAsync(int code, string errorCode, string message)
    {
        // Writing straight to the socket is possible because refusals happen before SendLoopAsync
        // starts, and a WebSocket allows one send at a time. The one grace period covers both the
        // send and the close.
        using var grace = new CancellationTokenSource(s_closeGrace);
        try
        {
            await _socket.SendAsync(RelayMessages.Error(errorCode, message), WebSocketMessageType.Text, true, grace.Token);
            await _socket.CloseAsync((WebSocketCloseStatus)code, errorCode, grace.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
        }
    }

    private void HandleControl(RelayRoom room, ReadOnlyMemory<byte> json)
    {
        JsonDocument document;
        try
        {
            // The document reads from the caller's receive buffer without copying it, so handling
            // must finish, as it does here synchronously, before the next message overwrites those
            // bytes.
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            Close(RelayCloseCodes.ProtocolError, "bad_json", "A control message is one JSON object.");
            return;
        }
        using (document)
        {
            var message = document.RootElement;
            // Valid JSON that is not an object, such as [] or 5, is ignored without an answer.
            if (message.ValueKind != JsonValueKind.Object)
                return;
            // Clamping comes before the cast, which would otherwise wrap: 300 becomes 255 here,
            // not 44. A negative or missing cid becomes 0.
            var clientId = (byte)Math.Clamp(message.Number("cid"), 0, byte.MaxValue);
            switch (message.Text("type"))
            {
                case "publish":
                    room.Publish(this, clientId, message.Text("name"), message.Flag("muted"));
                    break;
                case "unpublish":
                    room.Unpublish(this, clientId);
                    break;
                case "mute":
                    room.Mute(this, clientId, message.Flag("muted"));
                    break;
                // An unknown type is answered but leaves the connection open, unlike unreadable
                // JSON.
                default:
                    Send(RelayMessages.Error("unknown_type", "Unknown message type."));
                    break;
            }
        }
    }
}
