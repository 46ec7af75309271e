// The own-profile reply of GET /api/playerProfile/profile; JSON keys are the member names.

public sealed class ApiProfileResponse
{
    /// <summary>
    /// Stays false when the reply omits it, and ProfileLoader then treats the load as failed.
    /// </summary>
    public bool success;
    public PlayerFullProfileDto? data;
}

/// <summary>
/// Any section may be null, and ProfileMapper checks each before reading it. Field names double as
/// JSON keys, so renaming one breaks the reading of replies.
/// </summary>
public sealed class PlayerFullProfileDto
{
    public IdentityDto? identity;
    public CosmeticsDto? cosmetics;
    public ProgressDto? progress;
    public ApiRank? rank;
    public ApiStats? stats;
    /// <summary>
    /// Null entries are allowed and skipped by the mapper.
    /// </summary>
    public WalletDto?[]? wallet;
    public ApiMatchHistoryItem[]? matchHistory;
}

public sealed class IdentityDto
{
    public long id;
    public string? username;
    public string? displayName;
    public long avatarId;
    /// <summary>
    /// A null or empty text is saved as "avatar_default".
    /// </summary>
    public string? avatarSprite;
}

public sealed class CosmeticsDto
{
    /// <summary>
    /// The mapper takes the player's avatar id from IdentityDto, not from here.
    /// </summary>
    public long avatarId;
    public long frameId;
    public long frameStoreItemId;
    public long titleId;
    public long titleStoreItemId;
    /// <summary>
    /// Found by name through reflection in ReadStr, which looks for a public field first and then a
    /// property.
    /// </summary>
    public string? frameSprite;
    public long avatarBackgroundId;
    public string? avatarBackgroundSprite;
}

public sealed class ProgressDto
{
    public int level;
    public long experience;
    public long totalExperience;
}

/// <summary>
/// Only mmr, rankTier and rankPoints reach PlayerData.
/// </summary>
public sealed class ApiRank
{
    public long id;
    public long playerId;
    public int mmr;
    public int rankTier;
    public int rankPoints;
    public string? updatedAt;
}

/// <summary>
/// The two accuracy values are read from the reply but not copied to PlayerData.
/// </summary>
public sealed class ApiStats
{
    public long id;
    public long playerId;
    public int totalGames;
    public int wins;
    public int losses;
    public int vantorWins;
    public int citizenWins;
    public int mvpCount;
    public int voteAccuracy;
    public int nightActionAccuracy;
    public string? updatedAt;
}

/// <summary>A wallet entry of the profile (the shop has a wallet record of its own).</summary>
public sealed class WalletDto
{
    /// <summary>
    /// The mapper knows COIN, SOFT, GEM and TICKET.
    /// </summary>
    public string? currencyCode;
    public long amount;
}

public sealed class ApiMatchHistoryItem
{
    public long id;
    public long playerId;
    public string? result;
    public string? role;
    /// <summary>
    /// Kept as the reply's text; nothing here parses it as a time.
    /// </summary>
    public string? createdAt;
}

public sealed class StoreItemDto
{
    /// <summary>
    /// The id that PlayerDataManager.GetAvatarSpriteName compares with; itemRefId is a separate
    /// number and won't match there.
    /// </summary>
    public long id;
    public string? itemCode;
    public string? itemName;
    public int itemType;
    public long price;
    public string? currencyCode;
    /// <summary>
    /// Nullable, so a missing discount can be told from one of 0.
    /// </summary>
    public int? discountPercent;
    public string? discountStartAt;
    public string? discountEndAt;
    public bool isHidden;
    public long itemRefId;
    public bool isOwned;
    public string? spriteName;
}
