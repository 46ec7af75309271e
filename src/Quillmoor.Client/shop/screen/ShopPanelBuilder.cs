/*
 * Builds the shop screen's object tree and wires it to a ShopPanelController. Register offers
 * Build and the preview builder as resource templates, so the trees are made only when those
 * templates are instantiated. Build lays out the header, balances, tabs and scrolling grid, then
 * gives the controller references to them together with the Cell factory and a callback to
 * FitGrid. The screen is returned hidden, with blank or zero values for the controller to fill.
 */
using Game.Client.Lobby;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;

namespace Game.Client.Shop;

/// <summary>
/// The shop as a sheet over the menu: the tab's title with the player's own picture, the balances,
/// eight tabs in two rows, and a grid of pictured cells that scrolls, with an empty state.
/// </summary>
public static partial class ShopPanelBuilder
{
    /// <summary>
    /// The order is a contract: Build assigns toggles to the controller's tab buttons by position,
    /// so moving an entry means moving its index there. Pictures are cosmetic keys; "av_1" resolves
    /// under avatars, while "gem" has no listed prefix and resolves in the root folder.
    /// </summary>
    private static readonly (string Caption, string Picture, int Code)[] Tabs =
    [
        ("آواتار", "av_1", ShopItemTypes.Avatar), ("قاب", "fr_3", ShopItemTypes.AvatarFrame),
        ("پس‌زمینه", "ab_1", ShopItemTypes.AvatarBackground), ("ایموجی", "em_smile", ShopItemTypes.Emoji),
        ("ری‌اکشن", "re_rose", ShopItemTypes.Reaction), ("سنگ‌قبر", "tb_1", ShopItemTypes.Tombstone),
        ("جم", "gem", ShopPanelController.PacksTab), ("باندل", "bundle_1", ShopPanelController.BundlesTab),
    ];

    /// <summary>Makes the shop screen and its preview panel available as templates, for scenes that bring none.</summary>
    public static void Register(GameEngine engine)
    {
        // The builders need a parent to attach to, so instantiating either template without one is
        // not supported.
        engine.Resources.RegisterTemplate(ShopPanelController.TemplatePath, parent => Build(parent!).GameObject);
        // The same path that the overlay tries when no scene binder supplies a template.
        engine.Resources.RegisterTemplate(ShopItemPreviewOverlay.DefaultPath, parent => ShopItemPreviewBuilder.Build(parent!));
    }

    public static ShopPanelController Build(GameObject parent)
    {
        // The controller goes on this layer and the visible content under ShopRoot, so hiding the
        // root leaves the controller's object active.
        var layer = Kit.Layer(parent, "ShopLayer", ShopPanelController.SortOrder);
        var root = Kit.Object(layer, "ShopRoot");
        root.Rect.Stretch();
        // Created before the sheet so that it lies behind it and dims the menu.
        var scrim = Kit.Object(root, "ShopScrim");
        scrim.Rect.Stretch();
        Kit.Fill(scrim, Palette.Scrim);
        var sheet = Kit.Card(root, "ShopSheet", Spacing.M, Spacing.L);
        sheet.Rect.Stretch(Spacing.M, Spacing.L, Spacing.M, Spacing.M);

        var top = Kit.Row(sheet, "ShopTop", Spacing.M);
        var close = Kit.IconButton(top, "ShopClose", "arrow-right", ButtonKind.Secondary);
        var title = Kit.Line(top, "ShopTitle", ShopTexts.Shop, TextKind.Title, Palette.Gold);
        // The title takes the spare width, which pushes the player's look to the far end of the
        // row.
        Kit.Size(title, flexibleWidth: 1);
        var look = Kit.Avatar(top, "ShopPlayerLook", 120);

        var balances = Kit.Row(sheet, "ShopBalances", Spacing.S, Alignment.Stretch);
        Kit.Size(balances, height: 88);
        var coins = Balance(balances, "ShopCoins", "coin");
        var gems = Balance(balances, "ShopGems", "gem");

        var entries = Tabs.Select(tab => new TabEntry(tab.Caption, CosmeticsLook.LoadSprite(tab.Picture))).ToList();
        // Four to a row puts the eight entries in two rows. The selection callback is empty
        // because the toggles themselves are handed to the controller below.
        var tabs = Kit.TabRows(sheet, "ShopTabs", entries, 4, _ => { });

        var area = Kit.Object(sheet, "ShopItems");
        // Takes the height left over by the fixed rows above.
        Kit.Size(area, flexibleHeight: 1);
        // Clips cells that scroll past the edge of the area.
        area.AddComponent<RectMask>().CornerRadius = Radii.M;
        var grid = Kit.Grid(area, "ShopGrid", 3, Spacing.M, ItemCellHeight);
        grid.Rect.Band(0);
        // Grows the grid with its cells, which gives the scroll view its content height.
        grid.AddComponent<ContentSizeFitter>();
        grid.GetComponent<GridLayout>()!.Padding = new Thickness(0, 0, 0, Spacing.M);
        var scroll = area.AddComponent(new ScrollView { Content = grid });
        // Placed beside the grid rather than in it, so it takes no cell and does not scroll.
        var (empty, emptyText) = EmptyState(area);

        var toggles = tabs.Toggles;
        // The tabsRow path climbs from a toggle to its row and then to the container of both rows,
        // so it depends on how Kit.TabRows nests them. The tabShown closure keeps this grid and
        // reshapes it for the tab code it receives.
        var controller = layer.AddComponent(new ShopPanelController
        {
            root = root,
            titleText = title,
            tabsRow = tabs.Toggles[0].GameObject.Parent!.Parent,
            gridContent = grid,
            itemCellTemplate = Cell,
            closeButton = close,
            btnTabAvatar = toggles[0],
            btnTabFrame = toggles[1],
            btnTabAvatarBackground = toggles[2],
            btnTabEmoji = toggles[3],
            btnTabReaction = toggles[4],
            btnTabTomb = toggles[5],
            btnTabGems = toggles[6],
            btnTabBundles = toggles[7],
            coinBalanceText = coins,
            gemBalanceText = gems,
            emptyState = empty,
            emptyStateText = emptyText,
            gridScroll = scroll,
            tabShown = code => FitGrid(grid.GetComponent<GridLayout>()!, code),
        });
        // Gives the header's three picture layers to the binder, separately from the controller.
        layer.AddComponent(new ShopCosmeticBinder { backgroundImage = look.Background, avatarImage = look.Avatar, frameImage = look.Frame });
        // Hidden last, after the controller has its references.
        root.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Returns only the amount label, the one part that changes later. It reads "0" until a balance
    /// is written.
    /// </summary>
    private static Label Balance(GameObject parent, string name, string icon)
    {
        var pill = Kit.Row(parent, name, Spacing.S, main: Alignment.Center);
        pill.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, Spacing.XS);
        // Equal flexible widths let the coin and gem pills share the row evenly.
        Kit.Size(pill, flexibleWidth: 1);
        var back = Kit.Fill(pill, Palette.SurfaceSunken, Radii.Pill);
        back.OutlineColor = Palette.Line;
        back.OutlineWidth = 2;
        var picture = Kit.Object(pill, name + "Icon").AddComponent<Image>();
        picture.Sprite = CosmeticsLook.LoadSprite(icon);
        picture.RaycastTarget = false;
        Kit.Size(picture, 60, 60);
        return Kit.LatinLine(pill, name + "Amount", "0", TextKind.Heading, Palette.Text);
    }

    private static (GameObject Root, Label Text) EmptyState(GameObject area)
    {
        var empty = Kit.Column(area, "ShopEmpty", Spacing.M, cross: Alignment.Center);
        // The zero height is only a start; the size fitter below sets it from the icon and text.
        // The width stays 760, so long messages wrap.
        empty.Rect.Place(0.5f, 0.4f, 760, 0);
        empty.AddComponent<ContentSizeFitter>();
        Kit.Icon(empty, "ShopEmptyIcon", "shopping-bag", Palette.TextFaint, 120);
        var text = Kit.Text(empty, "ShopEmptyText", "", TextKind.Body, Palette.TextMuted, TextAlign.Center);
        // Starts hidden with no text; the controller receives both the object and its label.
        empty.SetActive(false);
        return (empty, text);
    }
}
