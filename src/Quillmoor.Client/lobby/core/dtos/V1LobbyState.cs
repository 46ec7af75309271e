using System.Text.Json.Serialization;
using Quillmoor.Core.Json;

namespace Quillmoor.Lobby.DTOs;

/// <summary>
/// The lobby snapshot: the data of the server event "LobbyState" and of the replies to join, create,
/// seat, settings and rejoin commands.
/// </summary>
public sealed class V1LobbyState
{
    public long lobbyId { get; set; }
    public long sectionId { get; set; }
    public string? lobbyName { get; set; }
    public string? shortCode { get; set; }
    public string? scenarioName { get; set; }
    public int scenarioCapacity { get; set; }
    public short cafeSeatCount { get; set; }
    public bool isPrivate { get; set; }
    public bool isVoiceEnabled { get; set; }
    public bool isChatEnabled { get; set; }
    public bool postGameReturnLoop { get; set; }
    public string? status { get; set; }
    public long hostPlayerId { get; set; }
    public int backgroundSkin { get; set; }
    public int seatDesign { get; set; }
    public int tableDesign { get; set; }
    public int hostTableDesign { get; set; }
    /// <summary>A member that cannot be read fails the snapshot: the lobby is not shown without that player.</summary>
    [JsonConverter(typeof(RecordEntries<V1Member>))]
    public List<V1Member>? members { get; set; }
    public List<V1ChatMessage>? recentMessages { get; set; }
    public string[]? myPermissions { get; set; }
}
