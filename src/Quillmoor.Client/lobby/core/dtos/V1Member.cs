namespace Quillmoor.Lobby.DTOs;

/// <summary>A lobby member as the server sends it. Keys are the member names; a missing key keeps its initial value.</summary>
public sealed class V1Member
{
    public long playerId { get; set; }
    public string? username { get; set; }
    public string? displayName { get; set; }
    public short seatNumber { get; set; }
    public short? gameSeatNumber { get; set; }

    /// <summary>A <c>CafePresence</c> value.</summary>
    public string? presence { get; set; }
    public bool isReady { get; set; }

    /// <summary>A member whose JSON lacks the key counts as connected.</summary>
    public bool isConnected { get; set; } = true;
    public bool isHost { get; set; }
    public int pingMs { get; set; }
    public int avatarId { get; set; }
    public int frameId { get; set; }
    public string? avatarSprite { get; set; }
    public string? frameSprite { get; set; }
    public bool isMicMutedByHost { get; set; }
    public bool isChatMutedByHost { get; set; }
    public bool isEmojiMuted { get; set; }
    public int likeCount { get; set; }
    public int dislikeCount { get; set; }
    public bool isBanned { get; set; }
    public string? badgeLabel { get; set; }
    public string? badgeColor { get; set; }
    public bool isMicLockedByHost { get; set; }
    public string? avatarBackgroundSprite { get; set; }
    public string[]? systemRoles { get; set; }
    public bool showBadge { get; set; }
}
