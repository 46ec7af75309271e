namespace Game.Client.Shop;

// The payloads of the store's replies, with the keys the store sends.

/// <summary>The store's wallet (the profile's wallet entries are another record).</summary>
public sealed class WalletDto
{
    public long softBalance;
    public long gemBalance;
}

/// <summary>What the player has equipped: item ids and the cosmetic keys of the three picture layers.</summary>
public sealed class EquipmentDto
{
    public long? avatarItemId;
    public long? frameItemId;
    public long? titleItemId;
    public long? tombstoneItemId;
    public long? avatarBackgroundItemId;
    public string? avatarSprite;
    public string? frameSprite;
    public string? avatarBackgroundSprite;
}

public sealed class BundleDto
{
    public long id;
    public string? bundleCode;
    public string? bundleName;
    public string? description;
    public long price;
    public long finalPrice;
    public string? currencyCode;
}

/// <summary>A gem pack: gems and bonus gems for a price in rials that the screen labels in toman.</summary>
public sealed class CurrencyPackDto
{
    public long id;
    public string? code;
    public string? name;
    public long amount;
    public long bonusAmount;
    public decimal priceIrr;
    public string? sku;
}
