using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Socket;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>A player in a lobby. Read and changed only under the lobby's lock.</summary>
internal sealed class LobbyMember(PlayerCard card, CafeConnection connection, long joinOrder)
{
    public PlayerCard Card { get; set; } = card;

    public long PlayerId => Card.Id;

    /// <summary>The socket the member's pushes go to; kept through the disconnect grace for the record.</summary>
    public CafeConnection Connection { get; set; } = connection;

    /// <summary>Earlier members come first when the host role passes on.</summary>
    public long JoinOrder { get; } = joinOrder;

    /// <summary>When a disconnected member is let go; null while connected.</summary>
    public DateTimeOffset? GraceEndsAt { get; set; }

    public short SeatNumber { get; set; }

    /// <summary>The seat a member asked for in a lobby whose host approves seats; 0 for none.</summary>
    public short PendingSeat { get; set; }

    public short? GameSeat { get; set; }

    public bool IsReady { get; set; }

    /// <summary>Sent behind the glass by the host: only the host's "bring back" seats the member again.</summary>
    public bool HeldBehindGlass { get; set; }

    public bool MicMuted { get; set; }

    public bool MicLocked { get; set; }

    public bool ChatMuted { get; set; }

    public bool EmojiMuted { get; set; }

    public bool IsSpeaking { get; set; }

    public int LikeCount { get; set; }

    public int DislikeCount { get; set; }

    public int PingMs { get; set; }

    /// <summary>The ping last told to the others; a change below the broadcast threshold is kept quiet.</summary>
    public int AnnouncedPingMs { get; set; }

    public ChatAllowance Chat { get; } = new();

    public DateTimeOffset? LastReactionAt { get; set; }

    public IReadOnlyList<string> Permissions { get; set; } = [];

    public int PermissionsVersion { get; set; }

    public bool IsConnected => GraceEndsAt is null;

    public bool IsSeated => SeatNumber > 0;

    public bool IsNarrator => GameSeat is { } seat && CafeSeats.IsGodSeat(seat);

    public string Presence => !IsConnected ? CafePresence.Disconnecting
        : PendingSeat > 0 ? CafePresence.SeatPending
        : IsSeated ? CafePresence.Seated
        : CafePresence.Glass;

    public bool Holds(string permission) => Permissions.Contains(permission, StringComparer.Ordinal);

    /// <summary>Sends to the member's socket while connected; a member in the grace gets nothing.</summary>
    public void Send(byte[] frame)
    {
        if (IsConnected)
            Connection.Enqueue(frame);
    }
}
