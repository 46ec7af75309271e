using System.Collections;
using Game.Client.Lobby;
using Quillmoor.Core.Errors;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Shop;

namespace Game.Client.Shop;

/// <summary>
/// Buying and equipping. One purchase runs at a time: a tap that comes while one runs is dropped.
/// The wallet is told to the rest of the app only once it has been read again after the purchase.
/// </summary>
public sealed partial class ShopPanelController
{
    private Routine? _purchase;

    /// <summary>True while a purchase runs; it ends with the purchase, however that ends.</summary>
    public bool IsPurchasing => _purchase is { IsRunning: true };

    public void OpenPreview(StoreItemDto item)
    {
        var sprite = string.IsNullOrEmpty(item.SpriteKey) ? null : CosmeticsLook.LoadSprite(item.SpriteKey);
        // The preview offers what the cell says: an item bought here is chosen, not bought again.
        if (item.isOwned != IsOwned(item) || item.equipped != IsWorn(item))
            item = item.With(IsOwned(item), IsWorn(item));
        ShopItemPreviewOverlay.Ensure().Show(item, sprite, (shown, isBuy) => StartPurchase(OnItemClicked(shown.id, shown.isOwned && !isBuy)));
    }

    /// <summary>Buys the item unless it is owned, equips it, reads the store again and redraws.</summary>
    public IEnumerator OnItemClicked(long storeItemId, bool owned) => Exclusive(ItemPurchase(storeItemId, owned));

    /// <summary>Credits a gem pack and reads the wallet again.</summary>
    public IEnumerator OnPackClicked(long packId) => Exclusive(PackPurchase(packId));

    /// <summary>Buys a bundle and reads everything again.</summary>
    public IEnumerator OnBundleClicked(long bundleId) => Exclusive(BundlePurchase(bundleId));

    private void StartPurchase(IEnumerator purchase)
    {
        if (IsActiveAndEnabled)
            StartRoutine(purchase);
    }

    private IEnumerator Exclusive(IEnumerator purchase)
    {
        if (IsPurchasing)
        {
            Log.Info("[Shop] A purchase is already running; the tap is ignored.");
            yield break;
        }
        _purchase = StartRoutine(purchase);
        yield return _purchase;
    }

    private IEnumerator ItemPurchase(long storeItemId, bool owned)
    {
        if (Store() is not { } store)
            yield break;
        ShowBlocker(owned ? ShopTexts.Equipping : ShopTexts.Buying);
        var outcome = (Ok: false, Message: "");
        var cached = store.LastItems.FirstOrDefault(item => item.id == storeItemId);
        var bought = false;
        if (!owned)
        {
            yield return store.Buy(storeItemId, (ok, message) => outcome = (ok, message));
            if (!outcome.Ok)
            {
                HideBlocker();
                ErrorCenter.ShowApiError(outcome.Message, ErrorSeverity.Error);
                yield break;
            }
            bought = true;
            _boughtIds.Add(storeItemId);
            _ownedIds.Add(storeItemId);
            ShopLocalEvents.Publish(new ShopItemPurchasedInternalEvent(storeItemId, cached?.itemType ?? 0, cached?.EffectivePrice ?? 0, Engine.Time.UtcNow));
        }
        yield return store.Equip(storeItemId, (ok, message) => outcome = (ok, message));
        var reads = store.WalletReads;
        yield return store.RefreshWallet();
        yield return store.RefreshItems();
        yield return store.RefreshEquipment();
        if (bought)
            PublishWallet(store, reads);
        if (outcome.Ok)
        {
            if (cached is not null && HasOneSlot(cached.itemType))
                _wornHere[cached.itemType] = storeItemId;
            ShopLocalEvents.Publish(new ShopItemEquippedInternalEvent(storeItemId, cached?.itemType ?? 0, Engine.Time.UtcNow));
        }
        HideBlocker();
        Redraw();
        if (outcome.Ok)
            Toast(ShopTexts.Done);
        else
            ErrorCenter.ShowApiError(outcome.Message, ErrorSeverity.Error);
        yield return RefreshLook();
    }

    private IEnumerator PackPurchase(long packId)
    {
        if (Store() is not { } store)
            yield break;
        ShowBlocker(ShopTexts.BuyingGems);
        var outcome = (Ok: false, Message: "");
        yield return store.BuyGemPackCompat(packId, (ok, message) => outcome = (ok, message));
        var reads = store.WalletReads;
        yield return store.RefreshWallet();
        HideBlocker();
        RefreshWalletLabel();
        Conclude(outcome, ShopTexts.GemsAdded, store, reads);
    }

    private IEnumerator BundlePurchase(long bundleId)
    {
        if (Store() is not { } store)
            yield break;
        ShowBlocker(ShopTexts.BuyingBundle);
        var outcome = (Ok: false, Message: "");
        yield return store.BuyBundle(bundleId, (ok, message) => outcome = (ok, message));
        var reads = store.WalletReads;
        yield return store.SyncAll(force: true);
        HideBlocker();
        Redraw();
        Conclude(outcome, ShopTexts.BundleBought, store, reads);
    }

    private void Conclude((bool Ok, string Message) outcome, string done, ShopApiService store, int walletReads)
    {
        if (!outcome.Ok)
        {
            ErrorCenter.ShowApiError(outcome.Message, ErrorSeverity.Error);
            return;
        }
        Toast(done);
        PublishWallet(store, walletReads);
    }

    /// <summary>
    /// Tells the wallet when it was read again after the purchase (the reads counted past the number
    /// given); one not read again still holds the balances from before the purchase, and is not told.
    /// </summary>
    private void PublishWallet(ShopApiService store, int walletReadsBefore)
    {
        if (store.WalletReads <= walletReadsBefore)
        {
            Log.Warning("[Shop] Wallet not read after the purchase; the balances wait for the next sync.");
            return;
        }
        ShopLocalEvents.Publish(new ShopWalletChangedInternalEvent(store.Wallet.softBalance, store.Wallet.gemBalance, Engine.Time.UtcNow));
    }
}
