/*
 * Carries shop happenings from ShopLocalEvents to the global bus as public records that also name
 * the player. Init and Dispose hand the same Wire method to BridgeSwitch with opposite flags. The
 * handlers read the player from the registered PlayerDataManager, and a wallet change is written
 * there before it is published.
 */
using Quillmoor.Core.Events;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Shop;

/// <summary>Forwards purchases, equips and wallet changes to the global bus, writing new balances into the player data first.</summary>
public static class ShopBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(ShopBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(ShopBridge), true, Wire);

    public static void Dispose() => BridgeSwitch.Turn(nameof(ShopBridge), false, Wire);

    /// <summary>
    /// Passes one flag to the three handlers; a handler added here is covered by both Init and
    /// Dispose.
    /// </summary>
    private static void Wire(bool on)
    {
        ShopLocalEvents.Listen<ShopItemPurchasedInternalEvent>(OnPurchased, on);
        ShopLocalEvents.Listen<ShopItemEquippedInternalEvent>(OnEquipped, on);
        ShopLocalEvents.Listen<ShopWalletChangedInternalEvent>(OnWalletChanged, on);
    }

    /// <summary>
    /// PricePaid is not passed on, so global listeners do not see what was paid.
    /// </summary>
    private static void OnPurchased(ShopItemPurchasedInternalEvent e) =>
        Events.Publish(new ShopItemPurchasedEvent(CurrentPlayerId(), e.StoreItemId, e.ItemType, e.PurchasedAtUtc));

    private static void OnEquipped(ShopItemEquippedInternalEvent e) =>
        Events.Publish(new ShopItemEquippedEvent(CurrentPlayerId(), e.StoreItemId, e.ItemType, e.EquippedAtUtc));

    private static void OnWalletChanged(ShopWalletChangedInternalEvent e)
    {
        var playerId = CurrentPlayerId();
        try
        {
            if (Store() is { Player: { } player })
                (player.coins, player.gems) = (e.SoftBalance, e.GemBalance);
            else
                Log.Warning("[ShopBridge] PlayerDataManager or Player is null!");
        }
        catch (Exception failure)
        {
            Log.Exception("[ShopBridge] Failed to update PlayerDataManager: " + failure.Message, failure);
        }
        // Published even when the write above failed or found no player; the balances come from
        // the event, not the player data.
        Events.Publish(new ShopWalletChangedEvent(playerId, e.SoftBalance, e.GemBalance, e.ChangedAtUtc));
    }

    /// <summary>
    /// Gives 0 when there is no store, no player or a failed lookup, so the records still go out.
    /// </summary>
    private static long CurrentPlayerId()
    {
        try
        {
            return Store()?.Player?.id ?? 0;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    private static PlayerDataManager? Store() =>
        Quillmoor.Core.Services.GameServices.Get<PlayerDataManager>() is { IsDestroyed: false } store ? store : null;
}
