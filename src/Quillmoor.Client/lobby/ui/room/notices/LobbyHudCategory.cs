namespace Quillmoor.Lobby.UI;

/// <summary>What a room notice is about: it decides merging and, unless the notice says otherwise, how long it shows.</summary>
public enum LobbyHudCategory
{
    Chat = 1,
    Join = 2,
    Leave = 3,
    Reaction = 4,
    MicChanged = 5,
    SeatChange = 6,
    GodChange = 7,
    BanUnban = 8,
    System = 9,
    Critical = 10,
}
