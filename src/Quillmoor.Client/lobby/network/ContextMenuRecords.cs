using System.Numerics;

namespace Quillmoor.Lobby.Network;

// Records of the room's player menu and of permission refreshes, beside LobbyEvents on the same hub.

public record struct ContextMenuRequested(long TargetPlayerId, long LocalPlayerId, Vector2 ScreenPosition);

public record struct ContextMenuReady(long TargetPlayerId, long LocalPlayerId, PlayerContextResponse Context);

public record struct ContextMenuFailed(long TargetPlayerId, string? Error);

public record struct ContextMenuClosed(long TargetPlayerId);

public record struct PermissionsRefreshed(long LobbyId, string[] Permissions, int Version);
