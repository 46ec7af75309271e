/*
 * Holds the shop screen's fixed Persian texts together with the two small rules that choose
 * between them. TypeTitle maps a tab number to a title, and IsGems sorts a currency code into gems
 * or coins. Everything is constant or computed from the argument alone, so there is no state and
 * no order of calls to respect.
 */
namespace Game.Client.Shop;

/// <summary>The shop screen's own words.</summary>
public static class ShopTexts
{
    /// <summary>
    /// Doubles as the fallback of TypeTitle: a number that matches none of its cases gets this
    /// general title rather than an empty one.
    /// </summary>
    public const string Shop = "فروشگاه";
    public const string Syncing = "به‌روزرسانی فروشگاه...";
    public const string Loading = "...";
    public const string NoPacks = "پک جم از سرور نیامده. بعد از لاگین دوباره باز کن.";
    public const string NoBundles = "باندلی نیست.";
    public const string NoItems = "کالایی از سرور نیامد.";
    public const string WalletPlaceholder = "سکه: - | جم: -";
    /// <summary>
    /// A format string: argument 0 is the coin balance and argument 1 the gem balance. Swapping
    /// them would still format, but show each amount under the wrong name.
    /// </summary>
    public const string WalletLine = "سکه: {0}   |   جم: {1}";
    public const string FreeToTake = "رایگان — برای گرفتن بزن";
    public const string EquippedMark = "✓ تجهیز شده";
    public const string OwnedToEquip = "مالک — برای تجهیز بزن";
    public const string InUse = "در حال استفاده";
    public const string Owned = "در موجودی شما";
    public const string Free = "رایگان";
    public const string Select = "انتخاب";
    public const string Buy = "خرید";
    public const string Toman = "تومان";
    public const string Gems = "جم";
    public const string DefaultCurrency = "SOFT";
    /// <summary>
    /// IsGems ignores case and also accepts the plural, so "gem" and "GEMS" both count as gems,
    /// while null and "SOFT" count as coins.
    /// </summary>
    public const string GemCurrency = "GEM";

    public const string Buying = "در حال خرید...";
    public const string Equipping = "در حال تجهیز...";
    public const string BuyingGems = "خرید جم...";
    public const string BuyingBundle = "خرید باندل...";
    public const string Done = "انجام شد";
    public const string GemsAdded = "جم اضافه شد (تست)";
    public const string BundleBought = "باندل خریداری شد";

    /// <summary>The screen title of a tab: an item type, or the gem and bundle tabs.</summary>
    public static string TypeTitle(int t) => t switch
    {
        ShopPanelController.BundlesTab => "پک‌های پیشنهادی",
        ShopPanelController.PacksTab => "خرید جم (تومان)",
        ShopItemTypes.Avatar => "آواتارها",
        ShopItemTypes.AvatarFrame => "قاب‌ها",
        ShopItemTypes.Reaction => "ری‌اکشن‌ها",
        ShopItemTypes.Emoji => "ایموجی‌ها",
        ShopItemTypes.Tombstone => "سنگ قبرها",
        ShopItemTypes.AvatarBackground => "پس‌زمینه آواتار",
        _ => Shop,
    };

    /// <summary>Whether a currency code names gems; every other code is coins.</summary>
    public static bool IsGems(string? currencyCode) => string.Equals(currencyCode, GemCurrency, StringComparison.OrdinalIgnoreCase)
        || string.Equals(currencyCode, "GEMS", StringComparison.OrdinalIgnoreCase);
}
