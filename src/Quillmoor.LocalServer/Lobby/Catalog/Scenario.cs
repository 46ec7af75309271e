namespace Quillmoor.LocalServer.Lobby.Catalog;

/// <summary>A game scenario: its key (what a lobby names), Persian title and most players.</summary>
internal sealed record Scenario(string Key, string Title, int MaxPlayers, string CoverImage);
