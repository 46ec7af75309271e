using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;
using SkiaSharp;

namespace Game.Client.Shop;

public sealed partial class ShopPanelController
{
    private IEnumerable<(Toggle? Tab, int Code)> SceneTabs =>
    [
        (btnTabAvatarBackground, ShopItemTypes.AvatarBackground), (btnTabAvatar, ShopItemTypes.Avatar), (btnTabFrame, ShopItemTypes.AvatarFrame),
        (btnTabEmoji, ShopItemTypes.Emoji), (btnTabReaction, ShopItemTypes.Reaction), (btnTabTomb, ShopItemTypes.Tombstone),
        (btnTabGems, PacksTab), (btnTabBundles, BundlesTab),
    ];

    public static string TypeTitle(int t) => ShopTexts.TypeTitle(t);

    public static SKColor PlaceholderColor(int type) => type switch
    {
        ShopItemTypes.Avatar => Palette.FromFloats(0.35f, 0.55f, 0.85f),
        ShopItemTypes.AvatarFrame => Palette.FromFloats(0.85f, 0.7f, 0.25f),
        ShopItemTypes.Reaction => Palette.FromFloats(0.85f, 0.35f, 0.45f),
        ShopItemTypes.Emoji => Palette.FromFloats(0.4f, 0.75f, 0.4f),
        ShopItemTypes.Tombstone => Palette.FromFloats(0.5f, 0.5f, 0.55f),
        _ => Palette.FromFloats(0.3f, 0.3f, 0.35f),
    };

    /// <summary>Redraws the screen for a tab from the cache, without a request.</summary>
    public void ShowTab(int itemType)
    {
        _currentType = itemType;
        UiText.Set(titleText, TypeTitle(itemType));
        MarkTab(itemType);
        tabShown?.Invoke(itemType);
        foreach (var cell in _cells)
            Quillmoor.Engine.Scenes.GameObject.Destroy(cell);
        _cells.Clear();
        var store = Store();
        var shown = itemType switch
        {
            PacksTab => Fill(store?.Packs, PackCell),
            BundlesTab => Fill(store?.Bundles, BundleCell),
            _ => Fill(store?.LastItems.Where(item => item.itemType == itemType), ItemCell),
        };
        if (shown == 0)
            ShowNothing(itemType switch { PacksTab => ShopTexts.NoPacks, BundlesTab => ShopTexts.NoBundles, _ => ShopTexts.NoItems });
        else
            emptyState?.SetActive(false);
        gridScroll?.ScrollTo(0);
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[Shop] Tab {itemType}: {shown} items");
    }

    /// <summary>
    /// The items the cache lists as owned, and those bought here: a purchase the store took stays
    /// owned when the read after it failed and left the cache as it was before.
    /// </summary>
    public void RebuildOwnedSetFromServerItems()
    {
        _ownedIds.Clear();
        foreach (var item in Store()?.LastItems ?? [])
        {
            if (item.isOwned)
                _ownedIds.Add(item.id);
        }
        _ownedIds.UnionWith(_boughtIds);
    }

    /// <summary>Whether the player owns the item, as every cell and the preview see it.</summary>
    private bool IsOwned(StoreItemDto item) => item.isOwned || _ownedIds.Contains(item.id);

    /// <summary>Whether the player wears the item: in a look slot, the one last worn from here, else as the cache says.</summary>
    private bool IsWorn(StoreItemDto item) => _wornHere.TryGetValue(item.itemType, out var worn) ? worn == item.id : item.equipped;

    /// <summary>The kinds a player wears one at a time, in the look's slots; emoji and reactions are not among them.</summary>
    private static bool HasOneSlot(int itemType) =>
        itemType is ShopItemTypes.Avatar or ShopItemTypes.AvatarFrame or ShopItemTypes.AvatarBackground or ShopItemTypes.Tombstone;

    public void RefreshWalletLabel()
    {
        if (Store()?.Wallet is not { } wallet)
            return;
        UiText.Set(walletText, string.Format(System.Globalization.CultureInfo.InvariantCulture, ShopTexts.WalletLine, wallet.softBalance, wallet.gemBalance));
        UiText.Set(coinBalanceText, UiText.Number(wallet.softBalance));
        UiText.Set(gemBalanceText, UiText.Number(wallet.gemBalance));
    }

    private static int Fill<T>(IEnumerable<T>? entries, Action<T> show)
    {
        var count = 0;
        foreach (var entry in entries ?? [])
        {
            show(entry);
            count++;
        }
        return count;
    }

    private void ShowNothing(string message)
    {
        if (emptyState is null)
        {
            InfoCell(message);
            return;
        }
        emptyState.SetActive(true);
        UiText.Set(emptyStateText, message);
    }

    private void BindSceneTabs()
    {
        foreach (var (tab, code) in SceneTabs)
        {
            if (tab is null)
                continue;
            tab.ValueChanged += on =>
            {
                if (on && code != _currentType)
                    ShowTab(code);
            };
        }
    }

    private void MarkTab(int code)
    {
        foreach (var (tab, tabCode) in SceneTabs)
        {
            if (tab is not null && tab.IsOn != (tabCode == code))
                tab.IsOn = tabCode == code;
        }
    }
}
