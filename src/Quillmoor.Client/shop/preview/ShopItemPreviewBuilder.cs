/*
 * Builds the preview dialog with Kit and hands its parts to a ShopItemPreviewPanel placed on the
 * dialog's root. Texts and pictures start blank; the panel's Show fills them for each item.
 * ShopPanelBuilder.Register offers Build as the template under ShopItemPreviewOverlay.DefaultPath.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Game.Client.Shop;

/// <summary>The preview panel: a card over a scrim with the item's name, its picture (on the player's own picture for the three layers of a look), its price, and the buy or select button.</summary>
public static class ShopItemPreviewBuilder
{
    public const string CloseCaption = "بستن";

    public static GameObject Build(GameObject parent)
    {
        // The title is empty because the panel writes the item's name into it through nameText.
        var dialog = Kit.Dialog(parent, "ItemPreviewDialog", "", ShopItemPreviewOverlay.SortOrder, 900);
        dialog.Group.SetVisible(true);

        var stage = Kit.Column(dialog.Body, "PreviewStage", Spacing.M, cross: Alignment.Center);
        // The fixed height holds either the 380 look or the 340 icon, so swapping them does not
        // move the rows below.
        Kit.Size(stage, height: 400);
        stage.GetComponent<StackLayout>()!.MainAlign = Alignment.Center;
        var look = Kit.Avatar(stage, "PreviewLook", 380);
        var icon = Kit.Object(stage, "PreviewIcon").AddComponent<Image>();
        Kit.Size(icon, 340, 340);
        icon.RaycastTarget = false;

        var priceRow = Kit.Row(dialog.Body, "PreviewPriceRow", Spacing.S, main: Alignment.Center);
        var currency = Kit.Object(priceRow, "PreviewCurrency").AddComponent<Image>();
        currency.RaycastTarget = false;
        Kit.Size(currency, 60, 60);
        var price = Kit.Line(priceRow, "PreviewPrice", "", TextKind.Heading, Palette.Gold);

        var buy = Kit.Button(dialog.Footer, "PreviewPrimary", ShopTexts.Buy, ButtonKind.Primary);
        Kit.Size(buy, width: 420, height: Sizes.Button);
        var close = Kit.Button(dialog.Footer, "PreviewClose", CloseCaption, ButtonKind.Secondary);
        Kit.Size(close, width: 300, height: Sizes.Button);

        // The root given here is the panel's own object, so hiding the panel hides the whole
        // dialog. The caption label is found by the child name "Label" and stays null if the
        // button has no such child.
        dialog.Root.AddComponent(new ShopItemPreviewPanel
        {
            iconImage = icon,
            nameText = dialog.Title,
            priceText = price,
            primaryButton = buy,
            primaryButtonLabel = buy.GameObject.Find("Label")?.GetComponent<Label>(),
            closeButton = close,
            root = dialog.Root,
            lookRoot = look.Root,
            lookBackground = look.Background,
            lookAvatar = look.Avatar,
            lookFrame = look.Frame,
            currencyIcon = currency,
        });
        return dialog.Root;
    }
}
