namespace Quillmoor.Lobby.Catalog;

/// <summary>One game scenario with its player capacity.</summary>
public sealed class LobbyScenarioInfo
{
    public const int DefaultMaxPlayers = 12;

    public int NumericId { get; set; }

    /// <summary>The scenario's id as text, or its name when it has no id.</summary>
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public int MaxPlayers { get; set; } = DefaultMaxPlayers;
    public string? CoverImage { get; set; }
    public string Status { get; set; } = "";
}
