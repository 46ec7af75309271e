/*
 * Routes the pushes that LobbySocket delivers through OnMessageReceived, which Awake subscribes to
 * and OnDestroy releases. OnSocketMessage handles the types that raise events of the service,
 * along with presence, mic and mute changes, and passes the rest to DecodeNotice, whose matches
 * end as hub records. Fields are read by key through PushReader with a fallback for many of them,
 * and some values are accepted under either of two keys. No field of the service changes here: a
 * push takes effect through its listeners and, for mic orders, the voice session.
 */
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using static Quillmoor.Lobby.Network.PushReader;

namespace Quillmoor.Lobby.Network;

// The one decoder of the server's pushes: each known type becomes an event of this service for the
// lobby session, or a record on the lobby hub. Any other type is ignored.
public sealed partial class LobbyService
{
    /// <summary>
    /// Used when the push has no message or an empty one, because ReadKick tests for both.
    /// </summary>
    public const string DefaultKickMessage = "شما از لابی خارج شدید.";
    public const string DefaultSpectatorMessage = "شما به پشت شیشه منتقل شدید.";

    /// <summary>The server's order to leave the voice room; it stands outside the shared vocabulary.</summary>
    public const string ForceDisconnectVoice = "ForceDisconnectVoice";

    /// <summary>Handles one push; a member of the wrong type throws <see cref="FormatException"/> and ends it.</summary>
    public void OnSocketMessage(string type, JsonObject data)
    {
        // Where an event is raised with ?.Invoke, C# skips the argument reads when nobody has
        // subscribed, so a malformed field throws only while there is a listener.
        switch (type)
        {
            case CafeEvents.Snapshot.LobbyState:
                OnStateReceived?.Invoke(data);
                break;
            case CafeEvents.Snapshot.HostTransferred:
                OnHostTransferred?.Invoke(Id(data, Either(data, "newHostId", "hostPlayerId")));
                break;
            case CafeEvents.Private.Kicked:
                OnKicked?.Invoke(ReadKick(data));
                break;
            case CafeEvents.Snapshot.LobbyClosed:
                OnLobbyClosed?.Invoke(Written(data));
                break;
            case CafeEvents.Member.Removed:
                // The three fields are read before anyone is told, so a malformed push throws
                // without a half-done removal. The service event then runs before the hub record,
                // and an exception from a listener of OnMemberLeft keeps the record from being
                // published.
                var removed = Id(data, "playerId");
                var reason = Text(data, "reason", "");
                var displayName = Text(data, "displayName", "");
                OnMemberLeft?.Invoke(removed);
                LobbyLocalEvents.Publish(new LobbyEvents.MemberRemovedWithReason(removed, displayName, reason));
                break;
            case CafeEvents.Small.SeatChanged:
                // The cast wraps instead of throwing: seat 3 stays 3, but 65537 becomes 1. A push
                // without "toSeat" gives 0, the value for no seat.
                OnSeatChanged?.Invoke(Id(data, "playerId"), unchecked((short)Number(data, "toSeat", 0)));
                break;
            case CafeEvents.Small.CafeChat:
                OnChatMessage?.Invoke(Id(data, "playerId"), Text(data, "text", "")!, Text(data, "displayName", "")!);
                break;
            case CafeEvents.Small.PlayerReaction:
                OnReaction?.Invoke(Id(data, "fromPlayerId"), Id(data, "targetPlayerId"), Text(data, "reactionType", "")!, Text(data, "emojiId", null));
                break;
            case CafeEvents.Small.CafeEmoji:
                // Shares OnReaction with PlayerReaction but fixes the type to "emoji"; a missing
                // emoji id arrives as "" here and as null there.
                OnReaction?.Invoke(Id(data, "fromPlayerId"), Id(data, "targetPlayerId"), "emoji", Text(data, "emojiId", ""));
                break;
            case CafeEvents.Small.PlayerPingUpdated:
                // A missing ping is passed on as -1, so listeners must not treat the number as a
                // measured time without checking it.
                OnPingUpdated?.Invoke(Id(data, "playerId"), Number(data, "pingMs", -1));
                break;
            case CafeEvents.Small.PresenceChanged or CafeEvents.Member.Disconnected or CafeEvents.Member.Reconnected:
                // The type goes along with the data because ReadPresence lets it outweigh the
                // state in the push.
                LobbyLocalEvents.Publish(ReadPresence(type, data));
                break;
            case CafeEvents.Small.MicChanged:
                LobbyLocalEvents.Publish(new LobbyEvents.MicChanged(
                    Id(data, Either(data, "targetPlayerId", "playerId")), Flag(data, "locked"), Text(data, "mode", "")));
                break;
            case CafeEvents.Private.ForceCloseMic:
                // Unlike MicChanged, this closes the microphone of the local voice session, if
                // there is one, before it publishes its own MicChanged record for the local
                // player.
                OnForceCloseMic(data);
                break;
            case CafeEvents.Small.MuteChanged:
                OnMuteChanged(data);
                break;
            case CafeEvents.System.HubError:
                OnHubError?.Invoke(Text(data, "code", "")!, Text(data, "error", "")!);
                break;
            default:
                // DecodeNotice is static and cannot raise the service's events, so a new push that
                // needs one belongs in this switch. A type that matches neither switch ends there
                // silently.
                DecodeNotice(type, data);
                break;
        }
    }

    /// <summary>The pushes that only become records on the lobby hub.</summary>
    private static void DecodeNotice(string type, JsonObject data)
    {
        switch (type)
        {
            case CafeEvents.Small.SpeakingStateUpdated:
                // The last value is a constant 0; nothing in the push feeds it.
                LobbyLocalEvents.Publish(new LobbyEvents.SpeakingChanged(Id(data, "playerId"), Flag(data, "isSpeaking"), 0));
                break;
            case CafeEvents.Private.MovedToSpectator:
                LobbyLocalEvents.Publish(new LobbyEvents.MovedToSpectator(
                    Id(data, "playerId"), Id(data, "byPlayerId"), Text(data, "message", DefaultSpectatorMessage)));
                break;
            case ForceDisconnectVoice:
                LobbyLocalEvents.Publish(new LobbyEvents.ForceDisconnectVoiceEvent(Text(data, "reason", "")));
                break;
            case CafeEvents.Small.GameSwapRequested:
                LobbyLocalEvents.Publish(new LobbyEvents.GameSwapRequested(
                    Id(data, Either(data, "fromPlayerId", "playerId")),
                    Text(data, Either(data, "displayName", "fromName"), ""),
                    Number(data, Either(data, "gameSeat", "seat"), 0)));
                break;
            case CafeEvents.Small.GodRequested:
                // With neither seat key present the request counts as one for God1, whereas
                // RoleAssigned falls back to 0.
                LobbyLocalEvents.Publish(new LobbyEvents.GodRequested(
                    Id(data, Either(data, "playerId", "fromPlayerId")),
                    Text(data, Either(data, "displayName", "name"), ""),
                    Number(data, Either(data, "godSeat", "seat"), CafeSeats.God1)));
                break;
            case CafeEvents.Small.RoleAssigned:
                LobbyLocalEvents.Publish(new LobbyEvents.RoleAssigned(Id(data, "playerId"), Number(data, "godSeat", 0)));
                break;
            case CafeEvents.Small.LobbySettingsChanged:
                LobbyLocalEvents.Publish(new LobbyEvents.LobbySettingsChanged(Id(data, "changedBy")));
                break;
            case CafeEvents.Private.MyPermissions:
                // Permissions travel on as JSON text, so each listener has to parse them itself.
                LobbyLocalEvents.Publish(new LobbyEvents.MyPermissions(Written(data)));
                break;
            case CafeEvents.Snapshot.SectionLobbyList:
                // A push with neither "data" nor "lobbies" still publishes an empty list, which
                // listeners cannot tell from a section without lobbies.
                LobbyLocalEvents.Publish(new LobbyEvents.LobbyListUpdated(ReadLobbyList(data)));
                break;
            case CafeEvents.Result:
                OnUnmatchedResult(data);
                break;
        }
    }

    /// <summary>
    /// Builds the whole record before OnKicked is raised. The kind fills the first two values of
    /// the record, and a push without one counts as "kick".
    /// </summary>
    private static LobbyEvents.Kicked ReadKick(JsonObject data)
    {
        var message = Text(data, "message", "");
        var kind = Text(data, "kind", "kick");
        return new LobbyEvents.Kicked(kind, kind, Text(data, "scope", null),
            string.IsNullOrEmpty(message) ? DefaultKickMessage : message, Id(data, "lobbyId"));
    }

    private static LobbyEvents.PresenceChanged ReadPresence(string type, JsonObject data)
    {
        var playerId = Id(data, "playerId");
        var state = Text(data, "state", "");
        var pingMs = Number(data, "pingMs", -1);
        // Connected needs a positive sign and no contrary one. Reconnected with an empty state
        // gives true, Reconnected with Away gives false, Disconnected gives false even with
        // Online, and PresenceChanged gives true only with Online.
        var connected = (type == CafeEvents.Member.Reconnected || state == CafePresence.Online)
            && type != CafeEvents.Member.Disconnected && state != CafePresence.Away;
        return new LobbyEvents.PresenceChanged(playerId, connected, pingMs);
    }
}
