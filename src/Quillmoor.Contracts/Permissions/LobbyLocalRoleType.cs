namespace Quillmoor.Lobby.Core;

/// <summary>The part a member plays in one lobby.</summary>
public enum LobbyLocalRoleType
{
    Host = 0,
    God1 = 1,
    God2 = 2,
    Normal = 3,
}
