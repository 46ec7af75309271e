namespace Quillmoor.Lobby.Network;

// Records of the room's profile popup, beside LobbyEvents on the same hub.

public record struct CafeProfilePopupRequested(long TargetPlayerId);

public record struct CafeProfilePopupFailed(long TargetPlayerId, string? Error);

public record struct CafeProfilePopupClosed(long TargetPlayerId);
