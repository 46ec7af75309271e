namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>One lobby of a section's list. <c>scenarioTitle</c> is the Persian name of <c>scenarioName</c>.</summary>
internal sealed record LobbyCardView(
    long LobbyId,
    string LobbyName,
    string ShortCode,
    string ScenarioName,
    int ScenarioCapacity,
    int CurrentPlayers,
    int MaxPlayers,
    int ReadyCount,
    bool IsPrivate,
    long HostPlayerId,
    string HostName,
    string Status,
    string ScenarioTitle);
