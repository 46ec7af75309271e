/*
 * Maps loaded rows to reply records without touching the database. Callers work out ownership and
 * the look beforehand and pass them in. Arguments go mostly by position, so their order must
 * follow the record's parameters.
 */
namespace Quillmoor.LocalServer.Store;

/// <summary>The store's rows as its replies show them.</summary>
internal static class StoreViews
{
    /// <summary>
    /// Only the two balances leave the server.
    /// </summary>
    public static WalletReply Wallet(Wallet wallet) => new(wallet.Coins, wallet.Gems);

    /// <summary>Reactions and emoji have no slot: every one owned counts as in use.</summary>
    public static StoreItemReply Item(StoreItem item, bool owned, EquippedLook look) => new(
        item.Id,
        item.Key,
        item.Name,
        item.ItemType,
        item.Price,
        item.FinalPrice,
        item.CurrencyCode,
        item.DiscountPercent,
        owned,
        ShopItemTypes.HasSlot(item.ItemType) ? look.Wears(item) : owned,
        item.Key,
        item.Key,
        SeasonId: null,
        CategoryId: null);

    /// <summary>
    /// Relies on the look having all four slots, which StoreLooks provides from the defaults.
    /// </summary>
    public static EquipmentReply Equipment(EquippedLook look) => new(
        look.Avatar.ItemId,
        look.Frame.ItemId,
        TitleItemId: null,
        look.Tombstone.ItemId,
        look.AvatarBackground.ItemId,
        look.Avatar.Key,
        look.Frame.Key,
        look.AvatarBackground.Key);

    /// <summary>
    /// FinalPrice is sent beside Price, so the app need not work out the discount.
    /// </summary>
    public static BundleReply Bundle(StoreBundle bundle) => new(
        bundle.Id, bundle.Code, bundle.Name, bundle.Description, bundle.Price, bundle.FinalPrice, bundle.CurrencyCode);

    public static CurrencyPackReply Pack(CurrencyPack pack) => new(
        pack.Id, pack.Code, pack.Name, pack.Gems, pack.BonusGems, pack.PriceToman, pack.Sku);
}
