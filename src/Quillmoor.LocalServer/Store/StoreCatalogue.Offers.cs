/*
 * Builds the bundles and gem packs from literal tables through two small factories. Bundles name
 * their contents by item id, and each id has to exist in Items(), because a content row refers to
 * its store item. The seeder takes the contents out of the bundles and stores them as rows of
 * their own.
 */
namespace Quillmoor.LocalServer.Store;

// Bundles and gem packs.

internal static partial class StoreCatalogue
{
    /// <summary>
    /// Descriptions are free text that nothing checks against the item ids, so change both
    /// together. Bundle 1 costs 0 and still credits 100 coins with its three items.
    /// </summary>
    public static IReadOnlyList<StoreBundle> Bundles() =>
    [
        Bundle(
            1, "bundle_1", "هدیه‌ی شروع", "آواتار شیرین، قاب کاشی فیروزه‌ای و پس‌زمینه‌ی کاشی ستاره، با صد سکه‌ی هدیه.",
            0, Wallet.CoinCode, coins: 100, items: [101, 201, 1101]),
        Bundle(
            2, "bundle_2", "کیسه‌ی سکه و جم", "بیست جم و ری‌اکشن چای داغ، به بهای سکه.",
            600, Wallet.CoinCode, gems: 20, items: [304]),
        Bundle(
            3, "bundle_3", "جعبه‌ی بزرگ", "سه آواتار، دو قاب، دو پس‌زمینه و یک سنگ‌قبر از بهترین‌های فروشگاه.",
            250, Wallet.GemCode, discountPercent: 40, items: [113, 114, 115, 206, 207, 1106, 1107, 606]),
    ];

    public static IReadOnlyList<CurrencyPack> Packs() =>
    [
        Pack(1, "یک مشت جم", 60, 0, 29_000),
        Pack(2, "کیسه‌ی جم", 150, 15, 69_000),
        Pack(3, "صندوقچه‌ی جم", 400, 60, 169_000),
        Pack(4, "گنجینه‌ی جم", 1000, 200, 390_000),
    ];

    /// <summary>
    /// Each content row gets BundleId here, not from its parent, since the seeder saves it detached
    /// from the bundle. The id also serves as SortOrder, so it has to fit an int.
    /// </summary>
    private static StoreBundle Bundle(
        long id,
        string code,
        string name,
        string description,
        long price,
        string currencyCode,
        long[] items,
        long coins = 0,
        long gems = 0,
        int? discountPercent = null) => new()
        {
            Id = id,
            Code = code,
            Name = name,
            Description = description,
            Price = price,
            DiscountPercent = discountPercent,
            CurrencyCode = currencyCode,
            Coins = coins,
            Gems = gems,
            SortOrder = (int)id,
            Items = [.. items.Select(item => new StoreBundleItem { BundleId = id, StoreItemId = item })],
        };

    /// <summary>
    /// Code comes from the id and Sku from the gems without the bonus: pack 2 becomes gem_pack_2
    /// and quillmoor.gems.150. Changing a pack's gems therefore changes its Sku as well.
    /// </summary>
    private static CurrencyPack Pack(long id, string name, long gems, long bonusGems, long priceToman) => new()
    {
        Id = id,
        Code = $"gem_pack_{id}",
        Name = name,
        Gems = gems,
        BonusGems = bonusGems,
        PriceToman = priceToman,
        Sku = $"quillmoor.gems.{gems}",
        SortOrder = (int)id,
    };
}
