/*
 * Records raised on the shop's local hub; ShopBridge listens for purchase, equip and wallet
 * records, but not for ShopCatalogLoadedEvent.
 */
namespace Quillmoor.Modules.Shop;

public record struct ShopItemPurchasedInternalEvent(long StoreItemId, int ItemType, long PricePaid, DateTime PurchasedAtUtc);

public record struct ShopItemEquippedInternalEvent(long StoreItemId, int ItemType, DateTime EquippedAtUtc);

public record struct ShopWalletChangedInternalEvent(long SoftBalance, long GemBalance, DateTime ChangedAtUtc);

public record struct ShopCatalogLoadedEvent(int ItemCount, DateTime LoadedAtUtc);
