using System.Text.Json.Serialization;

namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>
/// The lobby-wide keys of a snapshot. Beside what the app reads it carries the host's name,
/// the scenario's Persian title, the approval flag and the phase lengths (written at the top level), which it ignores.
/// </summary>
internal sealed record LobbyHead(
    long LobbyId,
    long SectionId,
    string LobbyName,
    string ShortCode,
    string ScenarioName,
    string ScenarioTitle,
    int ScenarioCapacity,
    short CafeSeatCount,
    bool IsPrivate,
    bool IsVoiceEnabled,
    bool IsChatEnabled,
    bool PostGameReturnLoop,
    bool RequireHostApprove,
    string Status,
    long HostPlayerId,
    string HostName,
    int BackgroundSkin,
    int SeatDesign,
    int TableDesign,
    int HostTableDesign,
    [property: JsonIgnore] PhaseTimes Phases);
