using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>One server section of the server panel, as its builder lays it out.</summary>
public sealed record ServerData
{
    /// <summary>The section's display name; also stored as the chosen section's name.</summary>
    public string serverName { get; set; } = "";

    /// <summary>The section id sent to the server.</summary>
    public int serverId { get; set; }

    /// <summary>Enters this section; a section without one cannot be entered.</summary>
    public Button? button { get; set; }

    public Label? txtOnlineCount { get; set; }

    public Label? txtLobbyCount { get; set; }

    /// <summary>Games the player must have played to enter.</summary>
    public int requiredGames { get; set; }

    /// <summary>Shown while the signed-in player has played too few games to enter.</summary>
    public GameObject? lockMark { get; set; }
}
