/*
 * Fills the preview from a shop item and reports the player's choice through a callback. Show
 * stores the item and callback, sets the texts and picture, then makes the panel visible. The
 * primary button runs OnPrimary, which hides the panel and invokes the callback; the close button
 * only hides it. The image, label and root parts are optional, and the layers the item does not
 * replace come from the keys saved by CosmeticsLook.
 */
using System.Globalization;
using Game.Client.Lobby;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;
using SkiaSharp;

namespace Game.Client.Shop;

/// <summary>
/// The preview of one item: its picture, name and price, and one button that buys it or, when it is
/// owned or free, selects it. An avatar, frame or avatar background is shown on the player's own
/// picture, the other two layers being what the player wears now.
/// </summary>
public sealed class ShopItemPreviewPanel : Component
{
    /// <summary>
    /// Tint for the plain icon when the item has no sprite.
    /// </summary>
    private static readonly SKColor NoSprite = Palette.FromFloats(0.35f, 0.4f, 0.5f);

    private StoreItemDto? _item;
    private Action<StoreItemDto, bool>? _onConfirm;
    private bool _wired;

    public Image? iconImage { get; set; }

    public Label? nameText { get; set; }

    public Label? priceText { get; set; }

    public Button? primaryButton { get; set; }

    public Label? primaryButtonLabel { get; set; }

    public Button? closeButton { get; set; }

    public GameObject? root { get; set; }

    /// <summary>The player's picture, where the item is shown on it; its three layers.</summary>
    public GameObject? lookRoot { get; set; }

    public Image? lookBackground { get; set; }

    public Image? lookAvatar { get; set; }

    public Image? lookFrame { get; set; }

    /// <summary>The price's currency icon; with one, the price is the number alone.</summary>
    public Image? currencyIcon { get; set; }

    public StoreItemDto? Item => _item;

    protected override void Awake() => Wire();

    public void Show(StoreItemDto item, Sprite? sprite, Action<StoreItemDto, bool>? onConfirm)
    {
        // Wiring here as well as in Awake means Show does not depend on Awake having run.
        Wire();
        (_item, _onConfirm) = (item, onConfirm);
        UiText.Set(nameText, item.itemName ?? "");
        var price = item.EffectivePrice;
        // An unowned item at 250 is priced; an unowned one at 0 reads as free; an owned one shows
        // its state whatever it costs.
        var priced = !item.isOwned && price >= 1;
        UiText.Set(priceText, item.isOwned ? item.equipped ? ShopTexts.InUse : ShopTexts.Owned
            : !priced ? ShopTexts.Free
            : currencyIcon is null ? price.ToString(CultureInfo.InvariantCulture) + " " + (item.currencyCode ?? ShopTexts.DefaultCurrency)
            : UiText.Number(price));
        if (currencyIcon is not null)
        {
            // Clearing the sprite keeps the last item's currency from lingering on an unpriced
            // one.
            currencyIcon.Sprite = priced ? ShopPanelController.CurrencySprite(item.currencyCode) : null;
            currencyIcon.GameObject.SetActive(priced);
        }
        ShowPicture(item, sprite);
        UiText.Set(primaryButtonLabel, price < 1 || item.isOwned ? ShopTexts.Select : ShopTexts.Buy);
        root?.SetActive(true);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        // Switches off a separate root too; when root is this object, the next line is enough.
        if (root is not null && root != GameObject)
            root.SetActive(false);
        GameObject.SetActive(false);
    }

    public void OnPrimary()
    {
        // Nothing has been shown yet, so there is nothing to confirm.
        if (_item is not { } item)
            return;
        // Hidden before the callback, so a preview the callback opens is not closed again here.
        Hide();
        // The flag is true for an unowned item, including a free one whose button reads Select.
        _onConfirm?.Invoke(item, !item.isOwned);
    }

    private void ShowPicture(StoreItemDto item, Sprite? sprite)
    {
        // The three types form one pattern, so the lookRoot test covers them all. Without a look,
        // even a frame falls back to the plain icon.
        var onLook = lookRoot is not null && item.itemType is ShopItemTypes.Avatar or ShopItemTypes.AvatarFrame or ShopItemTypes.AvatarBackground;
        lookRoot?.SetActive(onLook);
        iconImage?.GameObject.SetActive(!onLook);
        if (onLook)
        {
            var key = item.SpriteKey;
            // For a frame, its own key goes to the frame layer while avatar and background use the
            // saved keys. The sprite argument is not used on this path.
            CosmeticsLook.ApplyAll(lookBackground, lookAvatar, lookFrame,
                item.itemType == ShopItemTypes.AvatarBackground ? key : CosmeticsLook.LocalAvatarBackgroundKey,
                item.itemType == ShopItemTypes.Avatar ? key : CosmeticsLook.LocalAvatarKey,
                item.itemType == ShopItemTypes.AvatarFrame ? key : CosmeticsLook.LocalFrameKey);
            return;
        }
        if (iconImage is null)
            return;
        iconImage.Sprite = sprite;
        iconImage.Color = sprite is null ? NoSprite : SKColors.White;
    }

    private void Wire()
    {
        // Set ahead of the guard, so root is filled in on any call that finds it null.
        root ??= GameObject;
        if (_wired)
            return;
        // Buttons must be assigned before the first call, as later calls attach nothing.
        _wired = true;
        // Removing first keeps a handler that is already attached from firing twice.
        primaryButton?.RemoveListener(OnPrimary);
        primaryButton?.AddListener(OnPrimary);
        closeButton?.RemoveListener(Hide);
        closeButton?.AddListener(Hide);
    }
}
