/*
 * Sends the commands that control other players: handing over the host, removing, banning, muting
 * and granting roles. Each goes through Send like the rest of the service, and no permission is
 * checked here before sending. Bans have three entry points that differ in how scope and duration
 * are chosen, while the mute commands share one payload and differ by action. Results that concern
 * other players' screens come back as pushes, not through these tasks.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Shared.Contracts;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Lobby.Network;

// The host's moderation: host handover, removal, bans and mutes.
public sealed partial class LobbyService
{
    /// <summary>
    /// Also the fallback when the ban with a reason gets a null scope; an empty scope is not
    /// replaced.
    /// </summary>
    public const string LobbyScope = "lobby";
    /// <summary>
    /// BanPlayerWithDuration picks this from one hour up: 24 sends "global" with 24, while 0 or -5
    /// sends "lobby" with 0.
    /// </summary>
    public const string GlobalScope = "global";

    public Task<JsonObject> TransferHost(long lobbyId, long newHostId) =>
        Send(CafeActions.TransferHost, new TransferHostPayload(lobbyId, newHostId));

    public Task<JsonObject> Kick(long lobbyId, long targetPlayerId) =>
        Send(CafeActions.Kick, new TargetPlayerPayload(lobbyId, targetPlayerId));

    public Task<JsonObject> ForceToSpectator(long lobbyId, long targetPlayerId) =>
        Send(CafeActions.ForceToSpectator, new TargetPlayerPayload(lobbyId, targetPlayerId));

    /// <summary>A permanent lobby ban.</summary>
    public Task<JsonObject> BanPlayer(long lobbyId, long targetPlayerId) =>
        Send(CafeActions.BanPlayer, new BanPlayerPayload(lobbyId, targetPlayerId, LobbyScope, 0));

    /// <summary>
    /// A timed ban goes out with the scope "global"; less than an hour is a permanent ban of scope
    /// "lobby", as the server expects.
    /// </summary>
    public Task<JsonObject> BanPlayerWithDuration(long lobbyId, long targetPlayerId, int hours) =>
        Send(CafeActions.BanPlayer, hours < 1
            ? new BanPlayerPayload(lobbyId, targetPlayerId, LobbyScope, 0)
            : new BanPlayerPayload(lobbyId, targetPlayerId, GlobalScope, hours));

    /// <summary>
    /// Takes the id of the ban, not of the banned player.
    /// </summary>
    public Task<JsonObject> UnbanPlayer(long lobbyId, long banId) =>
        Send(CafeActions.UnbanPlayer, new UnbanPlayerPayload(lobbyId, banId));

    /// <summary>A ban with its reason; an absent reason goes as "", an absent scope as "lobby", the hours unchecked.</summary>
    public Task<JsonObject> BanPlayer(long lobbyId, long targetPlayerId, string? reason, string? scope, int durationHours) =>
        Send(CafeActions.BanPlayer, new BanPlayerWithReasonPayload(lobbyId, targetPlayerId, reason ?? "", scope ?? LobbyScope, durationHours));

    public Task<JsonObject> BringBackSeat(long lobbyId, long targetPlayerId) =>
        Send(CafeActions.BringBackSeat, new TargetPlayerPayload(lobbyId, targetPlayerId));

    /// <summary>
    /// The flag is the state wanted, despite the name: nothing here flips or remembers the current
    /// mute, so the caller must pass the new value.
    /// </summary>
    public Task<JsonObject> ToggleMicMute(long lobbyId, long targetPlayerId, bool mute) =>
        Send(CafeActions.ToggleMicMute, new ToggleMutePayload(lobbyId, targetPlayerId, mute));

    public Task<JsonObject> ToggleChatMute(long lobbyId, long targetPlayerId, bool mute) =>
        Send(CafeActions.ToggleChatMute, new ToggleMutePayload(lobbyId, targetPlayerId, mute));

    public Task<JsonObject> ToggleEmojiMute(long lobbyId, long targetPlayerId, bool mute) =>
        Send(CafeActions.ToggleEmojiMute, new ToggleMutePayload(lobbyId, targetPlayerId, mute));

    /// <summary>Sent under the key "on".</summary>
    public Task<JsonObject> MicLock(long lobbyId, long targetPlayerId, bool locked) =>
        Send(CafeActions.MicLock, new MicLockPayload(lobbyId, targetPlayerId, locked));

    /// <summary>
    /// Has no flag, unlike MicLock, so it cannot be used to undo a close.
    /// </summary>
    public Task<JsonObject> MicClose(long lobbyId, long targetPlayerId) =>
        Send(CafeActions.MicClose, new TargetPlayerPayload(lobbyId, targetPlayerId));

    public Task<JsonObject> SelfOpenMic(long lobbyId) => Send(CafeActions.SelfOpenMic, new LobbyIdPayload(lobbyId));

    /// <summary>
    /// A null role is passed on as null; its meaning is left to the server.
    /// </summary>
    public Task<JsonObject> GrantRole(long lobbyId, long targetPlayerId, string? role) =>
        Send(CafeActions.GrantRole, new GrantRolePayload(lobbyId, targetPlayerId, role));

    public Task<JsonObject> ListBans(long lobbyId)
    {
        // The connection state is only logged and does not stop the call: without a connection
        // Send still runs, and its error reaches the caller through the task. The invariant
        // culture keeps the line the same on each device.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[LobbyService] ListBans called lobbyId={0} connected={1}", lobbyId, IsConnected));
        return Send(CafeActions.ListBans, new LobbyIdPayload(lobbyId));
    }

    /// <summary>Its data is an empty object.</summary>
    public Task<JsonObject> ListGlobalBans() => Send(CafeActions.ListGlobalBans, new ListGlobalBansPayload());
}
