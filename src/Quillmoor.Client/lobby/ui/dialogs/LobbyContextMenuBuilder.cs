/*
 * Builds the player menu as one layer holding a dismiss surface and, above it, a card with the
 * player's header and a grid for the actions. The card's height follows its content. The finished
 * controls, a factory for action buttons and the action definitions then go to a
 * LobbyContextMenuUi_New on the layer. The action buttons themselves are not made here.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

/// <summary>Builds the player menu: a card that drops from the tapped seat, over a clear layer that closes it when tapped.</summary>
public static class LobbyContextMenuBuilder
{
    public const float Width = 880;
    public const float ActionHeight = 88;

    public static LobbyContextMenuUi_New Build(GameObject parent)
    {
        var layer = Kit.Layer(parent, "PlayerContextMenu", Kit.DialogLayer + 20);
        layer.AddComponent<CanvasGroup>();
        // Created before the card so that it lies beneath it: a tap on the card stays with the
        // card, and a tap beside it reaches this button.
        var dismiss = Kit.Object(layer, "MenuDismiss");
        dismiss.Rect.Stretch();
        Kit.Fill(dismiss, Palette.Scrim.WithAlpha(90));
        var dismissButton = dismiss.AddComponent<Button>();

        var card = Kit.Card(layer, "MenuPanel", Spacing.M, Spacing.L);
        // Both anchors share one corner, so the card keeps its own size instead of stretching with
        // the layer. The pivot is halfway across, so the card reaches 440 to either side of the x
        // it is placed at.
        card.Rect.AnchorMin = card.Rect.AnchorMax = System.Numerics.Vector2.Zero;
        card.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0);
        card.Rect.Size = new System.Numerics.Vector2(Width, 0);
        // The height given above is 0, and the fitter derives the real one from the header and the
        // actions present.
        card.AddComponent<ContentSizeFitter>();

        var header = Kit.Row(card, "MenuHeader", Spacing.M, Alignment.Center);
        var avatar = Kit.Avatar(header, "MenuAvatar", 140);
        Kit.AvatarPlaceholder(avatar);
        // An invisible round image over the avatar gives the button something to tint. Its state
        // colours are light washes, white at 24 of 255 and black at 40, so the picture stays
        // visible through them.
        var avatarHit = avatar.Root.AddComponent<Image>();
        avatarHit.Color = SKColors.Transparent;
        avatarHit.Circle = true;
        var avatarButton = avatar.Root.AddComponent<Button>();
        avatarButton.TargetGraphic = avatarHit;
        avatarButton.Colors = new StateColors(SKColors.Transparent, SKColors.White.WithAlpha(24), SKColors.Black.WithAlpha(40), SKColors.Transparent);

        var info = Kit.Column(header, "MenuInfo", Spacing.XS);
        // The text column takes the width that the avatar and the close button leave over.
        Kit.Size(info, flexibleWidth: 1);
        var name = Kit.Line(info, "MenuName", "", TextKind.Heading);
        // Fixed, so that a name starting with Latin letters does not turn the line left to right.
        name.Direction = BidiDirection.RightToLeft;
        var tags = Kit.Row(info, "MenuTags", Spacing.S, Alignment.Center);
        var badge = Kit.Pill(tags, "MenuBadge", "", BadgeTint.Fallback, Palette.Text);
        var role = Kit.Line(tags, "MenuRole", "", TextKind.Small, Palette.TextMuted);
        Kit.Size(role, flexibleWidth: 1);
        Kit.Line(info, "MenuHint", "برای دیدن پروفایل، روی تصویر بزن", TextKind.Caption, Palette.TextFaint);
        var close = Kit.IconButton(header, "MenuClose", "x", ButtonKind.Secondary, 88);

        var divider = Kit.Object(card, "MenuDivider");
        Kit.Size(divider, height: 2);
        Kit.Fill(divider, Palette.Line.WithAlpha(160));
        var actions = Kit.Grid(card, "MenuActions", 2, Spacing.S, ActionHeight);

        // The grid and buttonTemplate both use ActionHeight, so cells and buttons must change
        // together. The definitions load their icons during the build, from the parent's engine.
        return layer.AddComponent(new LobbyContextMenuUi_New
        {
            panel = card,
            imgAvatarBackground = avatar.Background,
            imgAvatar = avatar.Avatar,
            imgFrame = avatar.Frame,
            txtName = name,
            badgeRoot = badge.Back.GameObject,
            badgeFrameImage = badge.Back,
            txtBadge = badge.Text,
            txtRole = role,
            btnClose = close,
            btnAvatar = avatarButton,
            btnDismiss = dismissButton,
            actionsRoot = actions,
            actionsGridParent = actions,
            buttonTemplate = p => Kit.MenuAction(p, "Action", height: ActionHeight).GameObject,
            permissionButtons = ContextMenuActions.Definitions(parent.Engine.Resources),
        });
    }
}
