using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>Progress, rank and game statistics that the profiles show; stored with the account.</summary>
[Owned]
public sealed class PlayerStats
{
    public int Level { get; set; } = 1;

    public long Experience { get; set; }

    /// <summary>Experience that completes the current level.</summary>
    public long TotalExperience { get; set; } = 100;

    public int Mmr { get; set; } = 1000;

    public int RankTier { get; set; } = 1;

    public int RankPoints { get; set; }

    public int TotalGames { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    public int VantorWins { get; set; }

    public int CitizenWins { get; set; }

    public int MvpCount { get; set; }
}
