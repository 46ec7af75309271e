namespace Quillmoor.Lobby.DTOs;

/// <summary>One lobby of a section's lobby list.</summary>
public sealed class V1LobbyCard
{
    public long lobbyId { get; set; }
    public string? lobbyName { get; set; }
    public string? shortCode { get; set; }
    public string? scenarioName { get; set; }
    public int scenarioCapacity { get; set; }
    public int currentPlayers { get; set; }
    public int maxPlayers { get; set; }
    public int readyCount { get; set; }
    public bool isPrivate { get; set; }
    public long hostPlayerId { get; set; }
    public string? hostName { get; set; }
    public string? status { get; set; }
}
