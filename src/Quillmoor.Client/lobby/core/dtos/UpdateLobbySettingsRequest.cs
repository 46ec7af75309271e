namespace Quillmoor.Lobby.DTOs;

/// <summary>
/// The "settings" of "UpdateSettings". Every member is absent until the settings form sets it and is
/// then written as null; both approval keys exist side by side.
/// </summary>
public sealed class UpdateLobbySettingsRequest
{
    public string? lobbyName { get; set; }
    public string? scenarioName { get; set; }
    public int? backgroundSkin { get; set; }
    public int? seatDesign { get; set; }
    public int? tableDesign { get; set; }
    public int? hostTableDesign { get; set; }
    public bool? isVoiceEnabled { get; set; }
    public bool? isChatEnabled { get; set; }
    public bool? postGameReturnLoop { get; set; }
    public bool? requiresApproval { get; set; }
    public bool? requireHostApprove { get; set; }
    public bool? isPrivate { get; set; }
    public string? password { get; set; }
    public int? scenarioCapacity { get; set; }
    public int? talkTime { get; set; }
    public int? challengeTime { get; set; }
    public int? vantorNightTime { get; set; }
    public int? citizenNightTime { get; set; }
    public int? chaosDayTime { get; set; }
    public int? defenseTime { get; set; }
    public int? lastWordsTime { get; set; }
    public int? votingTime { get; set; }
    public int? introTime { get; set; }
    public int? nightTime { get; set; }
}
