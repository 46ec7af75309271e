/*
 * Shapes the two replies that PlayerContexts fills and ContextEndpoints sends as JSON.
 * PlayerContextView repeats the fields of MyPermissionsView and adds the target's state and the
 * caller's possible actions; the outer IsHost speaks of the caller, the one in Target of the
 * target.
 */
namespace Quillmoor.LocalServer.Lobby.Context;

// The replies of the two player-context calls, keys as the app's context records read them.

internal sealed record MyPermissionsView(long LobbyId, long MyPlayerId, bool IsHost, long HostPlayerId, IReadOnlyList<string> MyPermissions, int Version);

internal sealed record PlayerContextView(
    long LobbyId, long MyPlayerId, bool IsHost, long HostPlayerId, IReadOnlyList<string> MyPermissions, int Version,
    TargetContextView Target, CanFlagsView Can);

internal sealed record TargetContextView(
    long PlayerId,
    string Username,
    string DisplayName,
    short SeatNumber,
    short? GameSeatNumber,
    bool IsHost,
    bool IsConnected,
    bool IsSpectator,
    bool IsBehindGlass,
    bool IsMicMutedByHost,
    bool IsMicLockedByHost,
    bool IsChatMutedByHost,
    bool IsEmojiMuted,
    int PingMs,
    bool IsSelf,
    string BadgeLabel,
    string BadgeColor,
    bool ShowBadge,
    IReadOnlyList<string> SystemRoles);

/// <summary>
/// Paired flags such as MicLock and MicUnlock are never both true, but both are false when the
/// caller may not act.
/// </summary>
internal sealed record CanFlagsView(
    bool Kick,
    bool Ban,
    bool Unban,
    bool ViewBans,
    bool MicMute,
    bool MicUnmute,
    bool MicLock,
    bool MicUnlock,
    bool ChatMute,
    bool ChatUnmute,
    bool EmojiMute,
    bool EmojiUnmute,
    bool ForceSpectator,
    bool BringBackSeat,
    bool TransferHost,
    bool SetGod1,
    bool SetGod2,
    bool ViewProfile,
    bool Report);
