using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>An entry of an action menu: an icon at the reading start and a one-line caption on a raised tile.
    /// The icon keeps the tint it is given in every state.</summary>
    public static Button MenuAction(GameObject parent, string name, string caption = "", string icon = "info", float height = 88)
    {
        var root = Row(parent, name, Spacing.S, Alignment.Center);
        root.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, 0);
        Size(root, height: height);
        // No colour is set here, because the button drives this image through TargetGraphic and
        // Colors below.
        var background = root.AddComponent<Image>();
        background.CornerRadius = Radii.M;
        background.OutlineColor = Palette.Line;
        background.OutlineWidth = 2;
        Icon(root, "Icon", icon, Palette.Gold, 44);
        var label = Line(root, "Label", caption, TextKind.Body, Palette.Text);
        label.ShrinkToSize = TypeScale.Caption;
        Size(label, flexibleWidth: 1);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Focusable = true;
        var fill = Palette.SurfaceRaised;
        // The shades are in the order normal, hovered, pressed, disabled, and all derive from the
        // one fill, so changing that fill moves them together.
        button.Colors = new StateColors(fill, Palette.Lighten(fill, 0.12f), Palette.Darken(fill, 0.18f), fill.WithAlpha(120));
        button.StateChanged += state =>
        {
            label.Color = state == SelectionState.Disabled ? Palette.TextFaint : Palette.Text;
            background.OutlineColor = state switch
            {
                SelectionState.Focused => Palette.GoldBright,
                SelectionState.Hovered or SelectionState.Pressed => Palette.SlateLight,
                _ => Palette.Line,
            };
            background.OutlineWidth = state == SelectionState.Focused ? 4 : 2;
            // Every state other than pressed must set the scale back to one, or the entry would
            // stay shrunk after release.
            button.Rect.Scale = state == SelectionState.Pressed ? new Vector2(0.97f, 0.97f) : Vector2.One;
        };
        // Comes last, once the colours and the handler are in place, so that the entry starts with
        // its proper look.
        button.Refresh();
        return button;
    }

    /// <summary>A tab of a panel that tints its own tabs: the tint goes on the tab's image, hover and press on an overlay.</summary>
    public static Button TabButton(GameObject parent, string name, string caption)
    {
        var tab = Object(parent, name);
        Size(tab, flexibleWidth: 1);
        // This is the image a panel tints. The button never writes to it, so a tint survives
        // hovering and pressing.
        Fill(tab, Palette.Slate, 40);
        var overlay = Object(tab, "Hover");
        overlay.Rect.Stretch();
        var shade = Fill(overlay, SKColors.Transparent, 40);
        // The overlay covers the tab, so it lets the pointer through to the image beneath.
        shade.RaycastTarget = false;
        var label = Line(tab, "Label", caption, TextKind.BodyBold, Palette.Text, TextAlign.Center);
        label.Rect.Stretch(Spacing.XS, 0, Spacing.XS, 0);
        label.ShrinkToSize = TypeScale.Caption;
        var button = tab.AddComponent<Button>();
        button.TargetGraphic = shade;
        button.Focusable = true;
        // Normal and disabled are fully clear and show the bare tint. Hover lays about 10% white
        // over it (26 / 255) and press about 16% black (40 / 255), which works on whatever tint
        // the panel picks.
        button.Colors = new StateColors(SKColors.Transparent, SKColors.White.WithAlpha(26), SKColors.Black.WithAlpha(40), SKColors.Transparent);
        button.StateChanged += state =>
        {
            shade.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : SKColors.Transparent;
            shade.OutlineWidth = 4;
        };
        return button;
    }

    /// <summary>A clipped list that scrolls by drag and wheel; rows go into the returned content column.</summary>
    public static (ScrollView View, GameObject Content) ScrollList(GameObject parent, string name, float spacing = Spacing.S)
    {
        var viewport = Object(parent, name);
        viewport.AddComponent<RectMask>().CornerRadius = Radii.M;
        // An invisible surface over the viewport, so that drags and the wheel also work in the
        // gaps between rows and below the last one.
        var hit = viewport.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        var view = viewport.AddComponent<ScrollView>();
        var content = Column(viewport, name + "Content", spacing);
        content.Rect.Band(0);
        // The column grows with its rows, and what exceeds the viewport is what can be scrolled.
        // Rows added to the view's own object instead would not be measured.
        content.AddComponent<ContentSizeFitter>();
        view.Content = content;
        return (view, content);
    }

    /// <summary>What a player's picture shows before (or without) the look: a sunken disc with a figure.</summary>
    public static void AvatarPlaceholder(AvatarParts avatar)
    {
        // Read once, so the avatar's root must already have its size. A width of 100 gives a disc
        // of 92 and a figure of 45; a later resize does not reach them.
        var size = avatar.Root.Rect.Size.X;
        var disc = Object(avatar.Root, "AvatarPlaceholder");
        disc.Rect.Place(0.5f, 0.5f, size * 0.92f, size * 0.92f);
        var back = Fill(disc, Palette.SurfaceSunken);
        back.Circle = true;
        back.OutlineColor = Palette.Line;
        back.OutlineWidth = 2;
        back.RaycastTarget = false;
        var figure = Icon(disc, "Figure", "user", Palette.TextFaint, size * 0.45f);
        figure.Rect.Place(0.5f, 0.5f, size * 0.45f, size * 0.45f);
        // First among its siblings, the disc is drawn behind the avatar's other children, so a
        // look that arrives later covers it.
        disc.SetAsFirstSibling();
    }
}
