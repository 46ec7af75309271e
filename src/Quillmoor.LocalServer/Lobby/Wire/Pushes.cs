namespace Quillmoor.LocalServer.Lobby.Wire;

// The data of each server push, keys as the app's event decoder reads them.

internal sealed record ConnectedPush(long PlayerId, string Username, string DisplayName, string Protocol, int HeartbeatSeconds, DateTimeOffset ServerTime);

internal sealed record HubErrorPush(string Code, string Error, string Message);

internal sealed record SectionListPush(long SectionId, string? Search, IReadOnlyList<LobbyCardView> Lobbies);

internal sealed record LobbyClosedPush(long LobbyId, long ByPlayerId, string Reason);

internal sealed record HostTransferredPush(long LobbyId, long NewHostId, long OldHostId);

internal sealed record LobbyRefPush(long LobbyId);

internal sealed record EmojiPush(long LobbyId, long FromPlayerId, long TargetPlayerId, string EmojiId);

internal sealed record ReactionPush(long LobbyId, long FromPlayerId, long TargetPlayerId, string ReactionType, string? EmojiId, int LikeCount, int DislikeCount);

internal sealed record PingPush(long LobbyId, long PlayerId, int PingMs);

internal sealed record SpeakingPush(long LobbyId, long PlayerId, bool IsSpeaking);

internal sealed record MicChangedPush(long LobbyId, long TargetPlayerId, bool Locked, string Mode, long ByPlayerId);

internal sealed record GodRequestedPush(long LobbyId, long PlayerId, string DisplayName, short GodSeat);

internal sealed record GameSwapRequestedPush(long LobbyId, long FromPlayerId, string DisplayName, short GameSeat);

internal sealed record SeatChangedPush(long LobbyId, long PlayerId, short FromSeat, short ToSeat);

internal sealed record RoleAssignedPush(long LobbyId, long PlayerId, short GodSeat);

internal sealed record SettingsChangedPush(long LobbyId, long ChangedBy);

internal sealed record MuteChangedPush(long LobbyId, long TargetPlayerId, string TargetName, long ByPlayerId, string Kind, bool On, string Mode);

internal sealed record MemberJoinedPush(long LobbyId, long PlayerId, string DisplayName);

internal sealed record PresencePush(long LobbyId, long PlayerId, string State, int PingMs);

internal sealed record MemberRemovedPush(long LobbyId, long PlayerId, string DisplayName, string Reason);

internal sealed record KickedPush(long LobbyId, string Kind, string Scope, string Message, long ByPlayerId);

internal sealed record MovedToSpectatorPush(long LobbyId, long PlayerId, long ByPlayerId, string Message);

internal sealed record PermissionsPush(long LobbyId, IReadOnlyList<string> Permissions, int Version);

internal sealed record ForceCloseMicPush(long LobbyId, string Mode, long ByPlayerId);

internal sealed record ForceDisconnectVoicePush(long LobbyId, string Reason);

internal sealed record ReportCreatedPush(long LobbyId, long ReportId, long TargetPlayerId);

internal sealed record RoleChangedPush(long PlayerId, IReadOnlyList<string> SystemRoles);
