// Older shapes of the account's replies, kept for backends that still send them.

public sealed class PlayerProfileData
{
    public long id;
    public string? username;
    public string? displayName;
    public string? phoneNumber;
    public long avatarId;
    /// <summary>
    /// The array and its single entries can both be null, so a reader has to check each level.
    /// </summary>
    public WalletData?[]? wallets;
}

public sealed class WalletData
{
    public long id;
    public string? walletType;
    /// <summary>
    /// An int here, while ApiWalletItem and WalletDto hold the amount as a long.
    /// </summary>
    public int amount;
}

/// <summary>
/// Rank, stats and match history use the same types as PlayerFullProfileDto, so a change to those
/// types alters both reply shapes.
/// </summary>
public sealed class ApiProfileData
{
    public ApiIdentity? identity;
    public ApiProgress? progress;
    public ApiRank? rank;
    public ApiStats? stats;
    public ApiWalletItem?[]? wallet;
    public ApiMatchHistoryItem[]? matchHistory;
}

public sealed class ApiIdentity
{
    public long id;
    public string? username;
    public string? displayName;
    /// <summary>
    /// An int here, but a long in PlayerProfileData and IdentityDto.
    /// </summary>
    public int avatarId;
}

public sealed class ApiProgress
{
    public int level;
    public long experience;
    public long totalExperience;
}

public sealed class ApiWalletItem
{
    public string? currencyCode;
    public long amount;
}

public sealed class CurrencyPack
{
    public long id;
    public string? title;
    public int amount;
    public int price;
    public string? currencyCode;
    public string? iconName;
}

/// <summary>
/// Carries a separate finalPrice beside price, where StoreItemDto has a discount percentage with
/// start and end texts instead.
/// </summary>
public sealed class CosmeticStoreItemModel
{
    public long storeItemId;
    public long itemRefId;
    public string? itemName;
    public int itemType;
    public long price;
    public long finalPrice;
    public string? currencyCode;
    public bool isOwned;
    public bool isEquipped;
    public string? spriteName;
}
