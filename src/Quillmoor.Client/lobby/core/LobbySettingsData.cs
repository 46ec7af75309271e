namespace Quillmoor.Lobby.Core;

/// <summary>A lobby's settings as one record; the lobby state carries the same values.</summary>
public sealed class LobbySettingsData
{
    public string? LobbyName { get; set; }
    public int BackgroundSkin { get; set; }
    public int SeatDesign { get; set; }
    public int TableDesign { get; set; }
    public int HostTableDesign { get; set; }
    public bool IsVoiceEnabled { get; set; }
    public bool IsChatEnabled { get; set; }
    public bool PostGameReturnLoop { get; set; }
    public int ScenarioCapacity { get; set; }
    public int TalkTime { get; set; }
    public int ChallengeTime { get; set; }
    public int VantorNightTime { get; set; }
    public int CitizenNightTime { get; set; }
    public int ChaosDayTime { get; set; }
    public int DefenseTime { get; set; }
    public int LastWordsTime { get; set; }
    public int VotingTime { get; set; }
    public int IntroTime { get; set; }
    public int NightTime { get; set; }
}
