using Quillmoor.Core.Services;

namespace Quillmoor.Lobby.Core;

/// <summary>One member of the joined lobby.</summary>
public sealed class LobbyMemberData
{
    public long PlayerId { get; set; }
    public string? DisplayName { get; set; }

    /// <summary>The account's user name; the voice room names its speakers by it.</summary>
    public string? Username { get; set; }
    public int AvatarId { get; set; }
    public int FrameId { get; set; }
    public string? AvatarSprite { get; set; }
    public string? FrameSprite { get; set; }
    public string? AvatarBackgroundSprite { get; set; }

    /// <summary>Cafe seat 1 to 19; 0 when the member holds none.</summary>
    public short SeatNumber { get; set; }

    /// <summary>Game seat; 101 and 102 are the narrator seats.</summary>
    public short? GameSeatNumber { get; set; }
    public bool IsReady { get; set; }
    public bool IsHost { get; set; }
    public bool IsGod { get; set; }

    /// <summary>Behind the glass or waiting for a seat.</summary>
    public bool IsSpectator { get; set; }
    public bool IsConnected { get; set; }
    public bool IsMicMutedByHost { get; set; }
    public bool IsMicLockedByHost { get; set; }
    public bool IsChatMutedByHost { get; set; }
    public bool IsEmojiMuted { get; set; }
    public int LikeCount { get; set; }
    public int DislikeCount { get; set; }
    public int PingMs { get; set; }
    public LobbyRole Role { get; set; }
    public LobbyLocalRole LocalRole { get; set; }
    public string? BadgeLabel { get; set; }
    public string? BadgeColor { get; set; }
    public string[]? SystemRoles { get; set; }
    public bool ShowBadge { get; set; }

    /// <summary>
    /// Whether this member holds the permission in this lobby. Only the local player's own record
    /// answers; for anyone else's the answer is false.
    /// </summary>
    public bool HasPermission(Permission permission)
    {
        if (permission == Permission.None)
            return true;
        var me = LocalPlayer.Id();
        return me != 0 && me == PlayerId && GameServices.Get<IPermissionChecker>() is { } checker && checker.HasPermission(permission);
    }

    public LobbyMemberData Copy()
    {
        var copy = (LobbyMemberData)MemberwiseClone();
        copy.SystemRoles = SystemRoles is null ? null : [.. SystemRoles];
        return copy;
    }
}
