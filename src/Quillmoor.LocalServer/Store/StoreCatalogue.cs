namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Everything the shop sells, as code: the tables follow it at every start. Ids are fixed (an
/// item's is its type times 100 plus its number) so that owned items keep pointing at the right
/// row when the catalogue changes. Each call makes new objects, ready to be added to a context.
/// </summary>
internal static partial class StoreCatalogue
{
    public static IReadOnlyList<StoreItem> Items() =>
    [
        .. Avatars(), .. Frames(), .. AvatarBackgrounds(), .. Tombstones(), .. Reactions(), .. Emoji(),
    ];

    private static IEnumerable<StoreItem> Kind(int itemType, params StoreItem[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i].ItemType = itemType;
            items[i].SortOrder = i;
        }
        return items;
    }

    private static StoreItem Default(long id, string key, string name)
        => new() { Id = id, Key = key, Name = name, CurrencyCode = Wallet.CoinCode, IsDefault = true };

    private static StoreItem Coins(long id, string key, string name, long price, int? discountPercent = null)
        => new() { Id = id, Key = key, Name = name, Price = price, DiscountPercent = discountPercent, CurrencyCode = Wallet.CoinCode };

    private static StoreItem Gems(long id, string key, string name, long price, int? discountPercent = null)
        => new() { Id = id, Key = key, Name = name, Price = price, DiscountPercent = discountPercent, CurrencyCode = Wallet.GemCode };
}
