/*
 * Draws a shop tab as cells: store items, gem packs, bundles, or one message when there is nothing
 * to list. ShowTab destroys the previous cells and then calls a cell method per entry, which takes
 * a cell from MakeCell, fills it and binds its tap. A cell with a ShopItemCell is filled field by
 * field; one without gets its text joined into a single label. Item taps open the preview, while
 * pack and bundle taps start a purchase.
 */
using System.Globalization;
using Game.Client.Lobby;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using SkiaSharp;

namespace Game.Client.Shop;

public sealed partial class ShopPanelController
{
    private const string CoinIcon = "coin";
    private const string GemIcon = "gem";

    /// <summary>
    /// Whatever IsGems does not accept shows the coin.
    /// </summary>
    public static Sprite? CurrencySprite(string? currencyCode) => CosmeticsLook.LoadSprite(ShopTexts.IsGems(currencyCode) ? GemIcon : CoinIcon);

    private void ItemCell(StoreItemDto item)
    {
        var cell = MakeCell("Item_" + Plain(item.id));
        // Goes through IsOwned and IsWorn instead of the item's own flags, so a purchase made here
        // still shows when the cache holds the older state.
        var owned = IsOwned(item);
        var worn = IsWorn(item);
        var status = StatusLine(item, owned, worn);
        if (cell.GetComponent<ShopItemCell>() is { } view)
        {
            view.Show(item.itemName, null);
            // An owned item shows its state in place of a price; for the others, a price below 1
            // gives the free text and no currency icon.
            if (owned)
                view.ShowState(status, worn);
            else
                view.ShowPrice(status, item.EffectivePrice >= 1 ? CurrencySprite(item.currencyCode) : null);
            PaintIcon(view.Picture, item.SpriteKey, item.itemType);
        }
        else
        {
            UiText.Set(CellLabel(cell), item.itemName + "\n" + status);
            PaintIcon(cell.Find("Icon")?.GetComponent<Image>(), item.SpriteKey, item.itemType);
        }
        OnClick(cell, () => OpenPreview(item));
    }

    /// <summary>What an item is to the player, under its name: its price, free to take, owned, or worn.</summary>
    private static string StatusLine(StoreItemDto item, bool owned, bool worn) =>
        owned ? worn ? ShopTexts.EquippedMark : ShopTexts.OwnedToEquip
        : item.EffectivePrice >= 1 ? Plain(item.EffectivePrice) + " " + (item.currencyCode ?? ShopTexts.DefaultCurrency)
        : ShopTexts.FreeToTake;

    private void PackCell(CurrencyPackDto pack)
    {
        var cell = MakeCell("Pack_" + Plain(pack.id));
        var toman = pack.priceIrr.ToString("N0", CultureInfo.InvariantCulture) + " " + ShopTexts.Toman;
        if (cell.GetComponent<ShopItemCell>() is { } view)
        {
            view.Show(pack.name, Plain(pack.amount) + "+" + Plain(pack.bonusAmount) + " " + ShopTexts.Gems);
            view.ShowPrice(toman, null);
            PaintIcon(view.Picture, pack.code, 0);
        }
        else
        {
            UiText.Set(FirstText(cell), pack.name + "\n" + Plain(pack.amount) + "+" + Plain(pack.bonusAmount) + " " + ShopTexts.Gems + "\n" + toman);
        }
        // OnPackClicked only creates the routine here. Nothing runs until StartPurchase starts it,
        // and that drops it when the screen is inactive.
        OnClick(cell, () => StartPurchase(OnPackClicked(pack.id)));
    }

    private void BundleCell(BundleDto bundle)
    {
        var cell = MakeCell("Bundle_" + Plain(bundle.id));
        if (cell.GetComponent<ShopItemCell>() is { } view)
        {
            view.Show(bundle.bundleName, bundle.description);
            // A final price of zero or less gives way to the list price: 80 and 100 show 80, 0 and
            // 100 show 100.
            var price = bundle.finalPrice > 0 ? bundle.finalPrice : bundle.price;
            if (price >= 1)
                view.ShowPrice(UiText.Number(price), CurrencySprite(bundle.currencyCode));
            else
                view.ShowPrice(ShopTexts.Free, null);
            PaintIcon(view.Picture, bundle.bundleCode, 0);
        }
        else
        {
            UiText.Set(FirstText(cell), bundle.bundleName + "\n" + Plain(bundle.finalPrice) + " " + bundle.currencyCode + "\n" + bundle.description);
        }
        OnClick(cell, () => StartPurchase(OnBundleClicked(bundle.id)));
    }

    private void InfoCell(string message)
    {
        var cell = MakeCell("InfoCell");
        if (cell.GetComponent<ShopItemCell>() is { } view)
        {
            view.Show(message, null);
            // The cell comes from the same template as the goods, so the parts a message has no
            // use for are hidden.
            view.PriceRow?.SetActive(false);
            view.StateBadge?.SetActive(false);
        }
        else
        {
            UiText.Set(FirstText(cell), message);
        }
        OnClick(cell, null);
    }

    /// <summary>A cell under the list, named after what it shows so that each can be told apart.</summary>
    private GameObject MakeCell(string name)
    {
        var parent = gridContent ?? root ?? GameObject;
        var cell = itemCellTemplate?.Invoke(parent) ?? BuildCell(parent);
        cell.Name = name;
        // ShowTab destroys just the cells recorded here; one left out would stay in the list after
        // a tab change.
        _cells.Add(cell);
        return cell;
    }

    private static void OnClick(GameObject cell, Action? action)
    {
        if ((cell.GetComponent<ShopItemCell>()?.Button ?? cell.GetComponent<Button>()) is not { } button)
            return;
        // Clearing first leaves one action per tap, and a null action leaves the button with none.
        button.RemoveAllListeners();
        if (action is not null)
            button.AddListener(action);
    }

    /// <summary>The item's sprite, else an empty icon in the colour of its type.</summary>
    private static void PaintIcon(Image? icon, string? key, int type)
    {
        if (icon is null)
            return;
        var sprite = string.IsNullOrEmpty(key) ? null : CosmeticsLook.LoadSprite(key);
        icon.Sprite = sprite;
        icon.Color = sprite is null ? PlaceholderColor(type) : SKColors.White;
    }

    /// <summary>
    /// Prefers the child named "Label", since the first label found in a template's cell may be
    /// another one.
    /// </summary>
    private static Label? CellLabel(GameObject cell) => cell.Find("Label")?.GetComponent<Label>() ?? FirstText(cell);

    private static Label? FirstText(GameObject cell) => cell.GetComponentInChildren<Label>(includeInactive: true);

    /// <summary>
    /// Digits without group separators, the same under any device culture: 12500 gives "12500".
    /// </summary>
    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
