/// <summary>The signed-in player's own data and statistics, filled from the own profile.</summary>
public sealed class PlayerData
{
    public long id;
    public string? username;
    public string? displayName;
    /// <summary>
    /// ProfileMapper narrows this from the reply's long, as it does frameId.
    /// </summary>
    public int avatarId;
    public int frameId;
    public string? avatarBackgroundKey;
    public int level;
    public long experience;
    public long totalExperience;
    public int mmr;
    public int rankTier;
    public int rankPoints;
    /// <summary>
    /// The profile's balance; ShownBalances uses it and gems only while the shop has no wallet of
    /// its own.
    /// </summary>
    public long coins;
    public long gems;
    public long tickets;
    public int totalGames;
    public int wins;
    public int losses;
    public int vantorWins;
    public int citizenWins;
    public int mvpCount;
    /// <summary>
    /// Stays null when the reply has no history.
    /// </summary>
    public ApiMatchHistoryItem[]? matchHistory;
}
