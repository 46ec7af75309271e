namespace Quillmoor.Lobby.Core;

/// <summary>
/// One cafe seat; its number is <see cref="SeatIndex"/> + 1. On a free seat <see cref="IsLocked"/> means
/// only the host may take it; on an occupied one it carries the occupant's host flag.
/// </summary>
public sealed class LobbySeatData
{
    public int SeatIndex { get; set; }
    public long PlayerId { get; set; }
    public string? PlayerName { get; set; }
    public bool IsOccupied { get; set; }
    public bool IsLocked { get; set; }

    public void Occupy(long playerId, string? playerName)
    {
        IsOccupied = true;
        PlayerId = playerId;
        PlayerName = playerName;
    }

    /// <summary>Frees the seat; its lock is set only when one is given.</summary>
    public void Free(bool? lockedWhenFree = null)
    {
        IsOccupied = false;
        PlayerId = 0;
        PlayerName = "";
        if (lockedWhenFree is { } locked)
            IsLocked = locked;
    }

    public LobbySeatData Copy() => (LobbySeatData)MemberwiseClone();
}
