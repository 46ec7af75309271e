namespace Quillmoor.Lobby.Network;

// Command data for the host's moderation; member names are the wire keys, in wire order.

public sealed record TransferHostPayload(long lobbyId, long newHostId);

public sealed record TargetPlayerPayload(long lobbyId, long targetPlayerId);

public sealed record BanPlayerPayload(long lobbyId, long targetPlayerId, string scope, int durationHours);

public sealed record UnbanPlayerPayload(long lobbyId, long banId);

public sealed record BanPlayerWithReasonPayload(long lobbyId, long targetPlayerId, string reason, string scope, int durationHours);

public sealed record ToggleMutePayload(long lobbyId, long targetPlayerId, bool mute);

public sealed record MicLockPayload(long lobbyId, long targetPlayerId, bool on);

public sealed record GrantRolePayload(long lobbyId, long targetPlayerId, string? role);

/// <summary>Data of "ListGlobalBans": written as an empty object, never as null.</summary>
public sealed record ListGlobalBansPayload;
