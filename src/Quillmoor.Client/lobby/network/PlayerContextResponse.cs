namespace Quillmoor.Lobby.Network;

/// <summary>What the local player may do to a member of the lobby, and how that member stands.</summary>
public sealed class PlayerContextResponse
{
    public long LobbyId { get; set; }
    public long MyPlayerId { get; set; }
    public bool IsHost { get; set; }
    public long HostPlayerId { get; set; }
    public List<string>? MyPermissions { get; set; }
    public int Version { get; set; }
    public TargetPlayerContextResponse? Target { get; set; }
    public CanFlagsResponse? Can { get; set; }
}
