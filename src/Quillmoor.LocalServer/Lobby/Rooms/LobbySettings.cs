using Quillmoor.LocalServer.Lobby.Catalog;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>What the host chose for the lobby. Changed only under the lobby's lock.</summary>
internal sealed class LobbySettings
{
    public required string Name { get; set; }

    public required Scenario Scenario { get; set; }

    public int ScenarioCapacity { get; set; }

    public bool IsPrivate => Password is not null;

    /// <summary>Four ASCII digits for a private lobby; null for a public one.</summary>
    public string? Password { get; set; }

    public bool IsVoiceEnabled { get; set; }

    public bool IsChatEnabled { get; set; }

    public bool PostGameReturnLoop { get; set; }

    public bool RequireHostApprove { get; set; }

    public int BackgroundSkin { get; set; }

    public int SeatDesign { get; set; }

    public int TableDesign { get; set; }

    public int HostTableDesign { get; set; }

    public PhaseTimes Phases { get; set; } = PhaseTimes.Default;
}
