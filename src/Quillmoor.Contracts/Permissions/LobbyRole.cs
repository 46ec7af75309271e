namespace Quillmoor.Lobby.Core;

/// <summary>A member's standing across the whole system, as a lobby sees it.</summary>
public enum LobbyRole
{
    SuperAdmin = 0,
    Admin = 1,
    Moderator = 2,
    Vip = 3,
    Player = 4,
}
