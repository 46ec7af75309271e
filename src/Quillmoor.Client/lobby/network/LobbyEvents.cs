using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.DTOs;

namespace Quillmoor.Lobby.Network;

/// <summary>The records that travel on <see cref="LobbyLocalEvents"/>.</summary>
public static class LobbyEvents
{
    /// <summary>After a snapshot: the session's own live state, and a copy taken before the update.</summary>
    public record struct StateChanged(LobbyStateData NewState, LobbyStateData? OldState);

    public record struct HostTransferred(long NewHostId, long OldHostId);

    /// <summary>The player's new cafe seat (0 for none).</summary>
    public record struct SeatChanged(long PlayerId, int SeatNumber, bool IsOccupied);

    public record struct MemberJoined(LobbyMemberData Member);

    /// <summary>Published before the member leaves the state.</summary>
    public record struct MemberLeft(long PlayerId);

    public record struct ReconnectStarted(long LobbyId);

    public record struct ReconnectSucceeded(long LobbyId);

    /// <summary>
    /// A rejoin that did not get the player back: refused, with the server's code and text (the lobby is
    /// then forgotten), or unanswered (<see cref="Refused"/> false; the lobby is kept for the next try).
    /// </summary>
    public record struct ReconnectFailed(long LobbyId, string? RefusalCode = null, string? RefusalMessage = null)
    {
        public readonly bool Refused => RefusalCode is not null;
    }

    /// <summary>The local player was removed; <see cref="Reason"/> and <see cref="Kind"/> both carry the kind.</summary>
    public record struct Kicked(string? Reason, string? Kind, string? Scope, string? Message, long LobbyId);

    public record struct MovedToSpectator(long PlayerId, long ByPlayerId, string? Message);

    public record struct LobbyClosed(long LobbyId);

    public record struct VoiceSettingsChanged(bool IsVoiceEnabled);

    public record struct ChatMessageReceived(long PlayerId, string? Message, string? DisplayName);

    /// <summary>A player's ping in milliseconds; −1 when the server sent none.</summary>
    public record struct PingUpdated(long PlayerId, int PingMs);

    public record struct MicChanged(long PlayerId, bool Locked, string? Mode);

    public record struct GameStarted(long LobbyId, string? GameData);

    public record struct LobbyListUpdated(List<V1LobbyCard> Lobbies);

    public record struct ContextMenuAction(long TargetPlayerId, string? ActionName);

    public record struct TableVoiceChanged(int TableId, bool IsActive);

    public record struct MiniGameStarted(int TableId, string? GameType, List<long>? Players);

    public record struct MiniGameEnded(int TableId, string? GameType);

    public record struct MiniGamePlayerJoined(int TableId, long PlayerId);

    public record struct MiniGamePlayerLeft(int TableId, long PlayerId);

    public record struct GodRequested(long PlayerId, string? Name, int GodSeat);

    public record struct GameSwapRequested(long FromPlayerId, string? FromName, int GameSeat);

    /// <summary>The local player's permission push, as JSON text.</summary>
    public record struct MyPermissions(string? Raw);

    public record struct SpeakingChanged(long PlayerId, bool IsSpeaking, float Level);

    public record struct PresenceChanged(long PlayerId, bool IsConnected, int PingMs);

    public record struct ReactionReceived(long FromPlayerId, long TargetPlayerId, string? ReactionType, string? EmojiId);

    public record struct LiveKitTokenReceived(string? Token, string? Room);

    public record struct MemberRemovedWithReason(long PlayerId, string? DisplayName, string? Reason);

    public record struct RoleAssigned(long PlayerId, int GodSeat);

    public record struct LobbySettingsChanged(long ChangedBy);

    public record struct MuteChanged(long TargetPlayerId, string? TargetName, long ByPlayerId, string? Kind, bool On, string? Mode);

    public record struct ForceDisconnectVoiceEvent(string? Reason);
}
