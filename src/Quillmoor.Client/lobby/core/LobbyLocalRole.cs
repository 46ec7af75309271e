namespace Quillmoor.Lobby.Core;

/// <summary>A member's in-lobby role flags, held by value inside the member record.</summary>
public record struct LobbyLocalRole(bool IsHost, bool IsGod);
