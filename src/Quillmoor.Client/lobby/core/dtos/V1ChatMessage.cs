using System.Text.Json.Serialization;

namespace Quillmoor.Lobby.DTOs;

/// <summary>An entry of a snapshot's recent messages.</summary>
public sealed class V1ChatMessage
{
    public long id { get; set; }
    public long playerId { get; set; }
    public string? displayName { get; set; }
    public string? text { get; set; }

    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime? sentAt { get; set; }
}
