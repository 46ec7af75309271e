namespace Quillmoor.Lobby.Network;

/// <summary>The local player's own permission list in a lobby.</summary>
public sealed class MyPermissionsResponse
{
    public long LobbyId { get; set; }
    public long MyPlayerId { get; set; }
    public bool IsHost { get; set; }
    public long HostPlayerId { get; set; }
    public List<string>? MyPermissions { get; set; }
    public int Version { get; set; }
}
