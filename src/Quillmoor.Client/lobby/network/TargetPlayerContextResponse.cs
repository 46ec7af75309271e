/*
 * Carries one lobby member's state as plain data, held in the Target of a PlayerContextResponse
 * beside the flags for what the local player may do.
 */
namespace Quillmoor.Lobby.Network;

/// <summary>The target member's state, as the player menu shows it.</summary>
public sealed class TargetPlayerContextResponse
{
    public long PlayerId { get; set; }
    public string? Username { get; set; }
    public string? DisplayName { get; set; }
    /// <summary>
    /// Reads 0 when never set, unlike the nullable game seat below, where null keeps "no value"
    /// apart from a number.
    /// </summary>
    public short SeatNumber { get; set; }

    /// <summary>Game seat; 101 and 102 are the narrator seats.</summary>
    public short? GameSeatNumber { get; set; }
    public bool IsHost { get; set; }
    public bool IsConnected { get; set; }
    public bool IsSpectator { get; set; }
    public bool IsBehindGlass { get; set; }
    public bool IsMicMutedByHost { get; set; }
    public bool IsMicLockedByHost { get; set; }
    public bool IsChatMutedByHost { get; set; }
    public bool IsEmojiMuted { get; set; }
    public int PingMs { get; set; }
    public bool IsSelf { get; set; }
    public string? BadgeLabel { get; set; }
    public string? BadgeColor { get; set; }
    public bool ShowBadge { get; set; }
    /// <summary>
    /// Null when never set, so check before enumerating.
    /// </summary>
    public List<string>? SystemRoles { get; set; }
}
