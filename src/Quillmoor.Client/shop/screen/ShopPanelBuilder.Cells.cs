/*
 * Sets the grid's shape for each tab and builds the blank cells that fill it. Build passes Cell to
 * the controller as its cell template and calls FitGrid from the tabShown callback. A cell carries
 * a ShopItemCell with references to its parts, whose methods later write the texts and swap the
 * price row for the state badge.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Game.Client.Shop;

public static partial class ShopPanelBuilder
{
    /// <summary>
    /// Also the starting height in Build, which creates the grid with the same three columns that
    /// FitGrid uses by default. Change the two together.
    /// </summary>
    private const float ItemCellHeight = 372;
    private const float PackCellHeight = 412;
    private const float BundleCellHeight = 452;

    /// <summary>Items three to a row; gem packs two; a bundle, with its longer line, alone.</summary>
    private static void FitGrid(GridLayout grid, int code) => (grid.Columns, grid.CellHeight) = code switch
    {
        ShopPanelController.PacksTab => (2, PackCellHeight),
        ShopPanelController.BundlesTab => (1, BundleCellHeight),
        _ => (3, ItemCellHeight),
    };

    /// <summary>One cell: the picture on a sunken tile, the name, a line for packs and bundles, and the price or the owned badge.</summary>
    private static GameObject Cell(GameObject grid)
    {
        var cell = Kit.Column(grid, "ShopCell", Spacing.S, new Thickness(Spacing.S, Spacing.M), Alignment.Center);
        cell.GetComponent<StackLayout>()!.MainAlign = Alignment.Center;
        // Serves as both background and the button's target graphic, so state colours and outline
        // changes land on it.
        var back = Kit.Fill(cell, Palette.SurfaceRaised, Radii.M);
        back.OutlineColor = Palette.Line.WithAlpha(150);
        back.OutlineWidth = 2;

        var tile = Kit.Object(cell, "PictureTile");
        Kit.Size(tile, 210, 210);
        var tileBack = Kit.Fill(tile, Palette.SurfaceSunken, Radii.M);
        // The tile and picture ignore raycasts, so a press on them reaches the cell's button.
        tileBack.RaycastTarget = false;
        var picture = Kit.Object(tile, "Picture").AddComponent<Image>();
        // The inset leaves a rim of the sunken tile visible around the picture.
        picture.Rect.Stretch(Spacing.S, Spacing.S, Spacing.S, Spacing.S);
        picture.RaycastTarget = false;
        picture.CornerRadius = Radii.S;

        var name = Kit.Line(cell, "Name", "", TextKind.BodyBold, Palette.Text, TextAlign.Center);
        // A long name shrinks towards the Small size instead of keeping its full size.
        name.ShrinkToSize = TypeScale.Small;
        var detail = Kit.Text(cell, "Detail", "", TextKind.Caption, Palette.TextMuted, TextAlign.Center);
        // Bounds the description, because the cell's height is fixed by the grid.
        detail.MaxLines = 2;

        var price = Kit.Row(cell, "PriceRow", Spacing.XS, main: Alignment.Center);
        var currency = Kit.Object(price, "CurrencyIcon").AddComponent<Image>();
        currency.RaycastTarget = false;
        Kit.Size(currency, 44, 44);
        var amount = Kit.Line(price, "Price", "", TextKind.BodyBold, Palette.Gold);
        // A long line takes what room the cell has and shrinks into it.
        amount.ShrinkToSize = TypeScale.Caption;
        amount.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        var badge = Kit.Row(cell, "StateBadge", Spacing.XS, main: Alignment.Center);
        badge.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.S, Spacing.XS);
        var badgeBack = Kit.Fill(badge, Palette.Slate, Radii.Pill);
        var state = Kit.Line(badge, "StateText", "", TextKind.Small, Palette.Text);
        state.ShrinkToSize = TypeScale.Caption;
        // Lets the state text use the badge's free width before it has to shrink.
        state.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        // Price and badge share one place in the cell, so it starts with the price row alone;
        // ShowPrice and ShowState switch between them.
        badge.SetActive(false);

        var button = cell.AddComponent<Button>();
        button.TargetGraphic = back;
        button.Focusable = true;
        button.Colors = new StateColors(Palette.SurfaceRaised, Palette.Lighten(Palette.SurfaceRaised, 0.08f),
            Palette.Darken(Palette.SurfaceRaised, 0.2f), Palette.SurfaceRaised.WithAlpha(120));
        // Adds what the colour set does not carry. Focus gives the bright gold outline, hover a
        // fainter gold, and other states the resting line set above. Pressing scales the cell to
        // 0.97, and any other state brings it back to full size.
        button.StateChanged += s =>
        {
            back.OutlineColor = s == SelectionState.Focused ? Palette.GoldBright : s == SelectionState.Hovered ? Palette.Gold.WithAlpha(160) : Palette.Line.WithAlpha(150);
            button.Rect.Scale = s == SelectionState.Pressed ? new Vector2(0.97f, 0.97f) : Vector2.One;
        };
        // Called once the colours and the handler are in place, so neither is missing when the
        // button refreshes.
        button.Refresh();
        // Holding the parts here lets code fill a cell without searching its children by name.
        cell.AddComponent(new ShopItemCell
        {
            Picture = picture,
            NameText = name,
            DetailText = detail,
            PriceRow = price,
            PriceText = amount,
            CurrencyIcon = currency,
            StateBadge = badge,
            StateText = state,
            StateBack = badgeBack,
            Button = button,
        });
        return cell;
    }
}
