namespace Game.Client.Shop;

/// <summary>One cosmetic on sale, with the player's ownership of it.</summary>
public sealed class StoreItemDto
{
    public long id;
    public string? itemCode;
    public string? itemName;
    public int itemType;
    public long price;
    public long finalPrice;
    public string? currencyCode;
    public int? discountPercent;
    public bool isOwned;
    public bool equipped;
    public string? spriteName;
    public string? assetKey;
    public long? seasonId;
    public long? categoryId;

    public string? Code => itemCode;

    public string? DisplayName => itemName;

    /// <summary>The discounted price when there is one, else the list price.</summary>
    public long EffectivePrice => finalPrice > 0 ? finalPrice : price;

    public string? SpriteKey => string.IsNullOrEmpty(spriteName) ? assetKey : spriteName;

    public bool IsEquippedFlag => equipped;

    /// <summary>The same item, owned or worn as given.</summary>
    public StoreItemDto With(bool owned, bool worn)
    {
        var copy = (StoreItemDto)MemberwiseClone();
        copy.isOwned = owned;
        copy.equipped = worn;
        return copy;
    }
}
