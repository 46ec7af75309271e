using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Lobby.Network;

// Records of the room's profile popup, beside LobbyEvents on the same hub.

public record struct CafeProfilePopupRequested(long TargetPlayerId);

/// <summary>The profile, and the target's standing in the joined lobby (all zero and false for a non-member).</summary>
public record struct CafeProfilePopupReady(long TargetPlayerId, PublicProfileDto? Profile, int LikeCount, int DislikeCount, int PingMs, short SeatNumber, bool IsConnected);

public record struct CafeProfilePopupFailed(long TargetPlayerId, string? Error);

public record struct CafeProfilePopupClosed(long TargetPlayerId);
