/*
 * Plain field-only data classes with no behaviour; a season carries its categories as a nested
 * list, while a LocalShopItem refers to its season and category by code.
 */
namespace Game.Client.Shop;

// The backend's wider vocabulary: seasons, categories, inventory and catalogue rows. The app reads none of them yet.

public sealed class SeasonDto
{
    public long id;
    public string? code;
    public string? name;
    public int sortOrder;
    /// <summary>
    /// May be null as well as empty, so check it before looping.
    /// </summary>
    public List<CategoryDto>? categories;
}

public sealed class CategoryDto
{
    public long id;
    public string? code;
    public string? name;
    public int appliesToType;
    public int sortOrder;
}

public sealed class InventoryItemDto
{
    public long storeItemId;
    public string? code;
    public string? name;
    public int itemType;
    public string? assetKey;
    public bool equipped;
    /// <summary>
    /// Separate from equipped above; nothing here keeps the two in step.
    /// </summary>
    public bool isEquipped;
}

public sealed class LocalShopItem
{
    public long id;
    public string? code;
    public string? name;
    public int itemType;
    public long price;
    public string? currencyCode;
    public bool isFree;
    public string? assetKey;
    public string? seasonCode;
    public string? categoryCode;
    public int sortOrder;
}
