namespace Quillmoor.Lobby.DTOs;

/// <summary>The whole data of "CreateLobby", filled by the create-lobby form.</summary>
public sealed class CreateLobbyFullRequest
{
    public string? lobbyName { get; set; }
    public long hostPlayerId { get; set; }
    public bool isPrivate { get; set; }
    public string? password { get; set; }
    public string? scenarioName { get; set; }
    public int scenarioCapacity { get; set; }
    public int backgroundSkin { get; set; }
    public int seatDesign { get; set; }
    public int tableDesign { get; set; } = 1;
    public int hostTableDesign { get; set; } = 1;
    public bool isVoiceEnabled { get; set; } = true;
    public bool isChatEnabled { get; set; } = true;
    public bool postGameReturnLoop { get; set; }
    public bool requireHostApprove { get; set; }
    public int introTime { get; set; }
    public int talkTime { get; set; }
    public int challengeTime { get; set; }
    public int defenseTime { get; set; }
    public int lastWordsTime { get; set; }
    public int votingTime { get; set; }
    public int nightTime { get; set; }
    public int vantorNightTime { get; set; }
    public int citizenNightTime { get; set; }
    public int chaosDayTime { get; set; }
    public int serverId { get; set; }
    public short maxPlayers { get; set; } = 19;
}
