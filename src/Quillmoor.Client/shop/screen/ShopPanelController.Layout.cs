/*
 * Builds the shop screen in code and supplies the cells used when there is no template. Open calls
 * PrepareLayout once, before it first shows the screen; with both a root and a list from the
 * scene, that only wires the close button. Otherwise it creates the header, tabs and scrolling
 * list and stores them in the same properties a scene would fill, so drawing code need not know
 * which layout is in use. Strip, Text, BuiltButton and Anchor are the building blocks for all of
 * it.
 */
using System.Numerics;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Theme;
using SkiaSharp;

namespace Game.Client.Shop;

/// <summary>The layout the screen makes for itself when the scene supplies none: plain strips and a list, in 1080 by 1920 units.</summary>
public sealed partial class ShopPanelController
{
    public const int SortOrder = 500;

    private static readonly SKColor RootColor = Palette.FromFloats(0.05f, 0.05f, 0.08f, 0.97f);
    private static readonly SKColor HeaderColor = Palette.FromFloats(0.1f, 0.12f, 0.18f);
    private static readonly SKColor TabsColor = Palette.FromFloats(0.08f, 0.09f, 0.12f);
    private static readonly SKColor TabColor = Palette.FromFloats(0.2f, 0.25f, 0.35f);
    private static readonly SKColor ButtonColor = Palette.FromFloats(0.25f, 0.3f, 0.4f);
    private static readonly SKColor ListColor = Palette.FromFloats(0.07f, 0.07f, 0.1f);
    private static readonly SKColor CellColor = Palette.FromFloats(0.15f, 0.15f, 0.2f, 0.95f);
    private static readonly SKColor IconColor = Palette.FromFloats(0.3f, 0.3f, 0.35f);

    /// <summary>
    /// The row follows this order. Each code names its tab object and decides in ShowBuiltTab how
    /// the tab is loaded.
    /// </summary>
    private static readonly (string Caption, int Code)[] BuiltTabs =
    [
        ("آواتار", ShopItemTypes.Avatar), ("قاب", ShopItemTypes.AvatarFrame), ("ایموجی", ShopItemTypes.Emoji), ("ری‌اکشن", ShopItemTypes.Reaction),
        ("سنگ‌قبر", ShopItemTypes.Tombstone), ("جم", PacksTab), ("باندل", BundlesTab),
    ];

    private void PrepareLayout()
    {
        // Open tests this flag, so later openings reuse the layout and do not build a second one.
        _built = true;
        // Both are needed: with only one of them set, the whole layout is built and that reference
        // is replaced.
        if (root is not null && gridContent is not null)
        {
            closeButton?.RemoveAllListeners();
            closeButton?.AddListener(Close);
            return;
        }
        Rect.Stretch();
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortOrder) = (true, SortOrder);

        root = Strip(GameObject, "Root", RootColor);
        root.Rect.Stretch();
        var header = Strip(root, "Header", HeaderColor);
        header.Rect.Band(160);
        titleText = Text(header, "Title", ShopTexts.Shop, 40, new Vector2(0.15f, 0), new Vector2(0.85f, 0.55f));
        walletText = Text(header, "Wallet", ShopTexts.WalletPlaceholder, 26, new Vector2(0.05f, 0.55f), new Vector2(0.95f, 1));
        closeButton = BuiltButton(header, "Close", "✖", ButtonColor, Close);
        // Starts at 0.88 of the header's width, clear of the title, which ends at 0.85.
        Anchor(closeButton.GameObject, new Vector2(0.88f, 0.05f), new Vector2(0.98f, 0.45f));

        tabsRow = Strip(root, "Tabs", TabsColor);
        tabsRow.Rect.Band(120, inset: 0);
        // Equals the header's height, so the tabs begin where it ends; change the two together.
        tabsRow.Rect.Position = new Vector2(0, 160);
        var row = tabsRow.AddComponent<StackLayout>();
        (row.Vertical, row.Spacing, row.Padding, row.CrossAlign) = (false, 8, new Thickness(8), Alignment.Stretch);
        foreach (var (caption, code) in BuiltTabs)
        {
            // The loop variables are new on each pass, so every button keeps its own code.
            var tab = BuiltButton(tabsRow, "Tab_" + code.ToString(System.Globalization.CultureInfo.InvariantCulture), caption, TabColor,
                () => ShowBuiltTab(code));
            tab.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        }

        var scroll = Strip(root, "Scroll", ListColor);
        // The header takes 160 units and the tabs 120, ending at 280; an inset of 300 leaves a gap
        // of 20 above the list.
        scroll.Rect.Stretch(16, 300, 16, 24);
        scroll.AddComponent<RectMask>();
        gridContent = new GameObject(Engine, "Content", scroll);
        (gridContent.Rect.AnchorMin, gridContent.Rect.AnchorMax, gridContent.Rect.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        // The anchors already span the full width, so a zero size adds nothing to it; the height
        // is left to the fitter added below.
        gridContent.Rect.Size = Vector2.Zero;
        var list = gridContent.AddComponent<StackLayout>();
        (list.Vertical, list.Spacing, list.Padding, list.CrossAlign) = (true, 12, new Thickness(8), Alignment.Stretch);
        gridContent.AddComponent<ContentSizeFitter>();
        gridScroll = scroll.AddComponent(new ScrollView { Content = gridContent });
        // Stays hidden until Open activates it, right after this method returns.
        root.SetActive(false);
    }

    /// <summary>
    /// Packs (-1) and bundles (-2) are drawn straight from the cache. Item types go through
    /// TabLoad, which reads that type from the store before showing it.
    /// </summary>
    private void ShowBuiltTab(int code)
    {
        if (code < 0)
            ShowTab(code);
        else
            StartRoutine(TabLoad(code));
    }

    /// <summary>A cell of the built layout: a bar with the icon at the right and the text beside it.</summary>
    private GameObject BuildCell(GameObject parent)
    {
        // Has no ShopItemCell, so the cell methods take their single-label branch, and OnClick
        // finds the button on the cell itself. ItemCell looks up the children by the names "Icon"
        // and "Label", so keep those.
        var cell = Strip(parent, "ItemCell", CellColor);
        cell.AddComponent(new Button { TargetGraphic = cell.GetComponent<Image>() });
        cell.AddComponent(new LayoutElement { PreferredHeight = 130, MinHeight = 110 });
        var icon = Strip(cell, "Icon", IconColor);
        icon.Rect.Place(1, 0.5f, 96, 96, -16);
        var label = Text(cell, "Label", "", 28, Vector2.Zero, Vector2.One);
        // The right inset of 120 keeps the text off the icon: 16 margin, 96 icon and 8 gap.
        label.Rect.Stretch(16, 8, 120, 8);
        label.Align = TextAlign.Start;
        return cell;
    }

    /// <summary>
    /// Always adds an Image, which the buttons rely on as their target graphic.
    /// </summary>
    private static GameObject Strip(GameObject parent, string name, SKColor color)
    {
        var strip = new GameObject(parent.Engine, name, parent);
        strip.AddComponent<Image>().Color = color;
        return strip;
    }

    private static Button BuiltButton(GameObject parent, string name, string caption, SKColor color, Action click)
    {
        var host = Strip(parent, name, ButtonColor);
        var button = host.AddComponent(new Button { TargetGraphic = host.GetComponent<Image>() });
        button.AddListener(click);
        host.GetComponent<Image>()!.Color = color;
        Text(host, "L", caption, 26, Vector2.Zero, Vector2.One).Align = TextAlign.Center;
        return button;
    }

    private static Label Text(GameObject parent, string name, string text, float size, Vector2 anchorMin, Vector2 anchorMax)
    {
        var label = new GameObject(parent.Engine, name, parent).AddComponent<Label>();
        label.Style = new TextStyle(FontRole.Body, size, Align: TextAlign.Center);
        label.Color = SKColors.White;
        Anchor(label.GameObject, anchorMin, anchorMax);
        UiText.Set(label, text);
        return label;
    }

    /// <summary>
    /// With size and position at zero the rectangle is exactly the area between the anchors, given
    /// as fractions of the parent: 0.05 to 0.45 of the 160-unit header is 64 units high.
    /// </summary>
    private static void Anchor(GameObject target, Vector2 min, Vector2 max)
    {
        (target.Rect.AnchorMin, target.Rect.AnchorMax) = (min, max);
        (target.Rect.Size, target.Rect.Position) = (Vector2.Zero, Vector2.Zero);
    }
}
