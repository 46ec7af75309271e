/*
 * Builds two kinds of button for the UI kit: a small tile with its icon over a caption, and a wide
 * banner with its icon beside two lines of text. Both lay out a root, give it a rounded
 * background, add the contents and then attach a Button that targets that background. The button's
 * StateColors cover the fill, while a StateChanged handler adds the other effects, such as a
 * slight shrink while pressed.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>A square-ish button with an icon over its caption: the menu's shortcuts and the tab bar.
    /// A <paramref name="current"/> tile (the tab bar's tab of the screen shown) is edged and captioned in gold.</summary>
    public static Button Tile(GameObject parent, string name, string caption, string icon, SKColor? accent = null, float height = 200, bool current = false)
    {
        // The handler below captures this colour, so a tile that loses focus goes back to its own
        // edge, gold when current.
        var edge = current ? Palette.Gold : Palette.Line.WithAlpha(150);
        var root = Column(parent, name, Spacing.S, new Thickness(Spacing.S, Spacing.M), Alignment.Center);
        root.GetComponent<StackLayout>()!.MainAlign = Alignment.Center;
        Size(root, height: height);
        var background = Fill(root, Palette.Surface, Radii.L);
        background.OutlineColor = edge;
        background.OutlineWidth = 2;
        var glyph = Icon(root, "Icon", icon, accent ?? Palette.Gold, 64);
        var label = Line(root, "Label", caption, TextKind.BodyBold, current ? Palette.Gold : Palette.Text, TextAlign.Center);
        label.ShrinkToSize = TypeScale.Caption;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Focusable = true;
        button.Colors = new StateColors(Palette.Surface, Palette.SurfaceRaised, Palette.Darken(Palette.Surface, 0.2f), Palette.Surface.WithAlpha(120));
        // Each property is set for every state, not only the special one, so leaving a state needs
        // no separate undo.
        button.StateChanged += state =>
        {
            background.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright : edge;
            button.Rect.Scale = state == SelectionState.Pressed ? new System.Numerics.Vector2(0.97f, 0.97f) : System.Numerics.Vector2.One;
            glyph.Color = state == SelectionState.Disabled ? Palette.TextFaint : accent ?? Palette.Gold;
        };
        // Comes after the colours and the handler are set, so both are in place when it runs.
        button.Refresh();
        return button;
    }

    /// <summary>A wide banner button: an icon or picture at the start, a title and a line under it.</summary>
    public static Button Banner(GameObject parent, string name, string title, string line, string icon, SKColor tint)
    {
        var root = Row(parent, name, Spacing.M);
        root.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M);
        Size(root, height: 190, flexibleWidth: 1);
        var background = Fill(root, tint, Radii.L);
        // Keeps 55% of each channel, so the fill runs from the tint down to about half its
        // brightness.
        background.GradientBottom = Palette.Darken(tint, 0.45f);
        background.OutlineColor = Palette.Lighten(tint, 0.2f).WithAlpha(120);
        background.OutlineWidth = 2;
        Icon(root, "Icon", icon, Palette.GoldBright, 80);
        var words = Column(root, "Words", Spacing.XS);
        // The text column takes the width that the icon leaves.
        Size(words, flexibleWidth: 1);
        Line(words, "Title", title, TextKind.BodyBold, Palette.Text).ShrinkToSize = TypeScale.Small;
        Line(words, "Line", line, TextKind.Caption, Palette.Text.WithAlpha(210));
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Focusable = true;
        // All four derive from the tint, so a banner of any colour keeps matching states.
        button.Colors = new StateColors(tint, Palette.Lighten(tint, 0.12f), Palette.Darken(tint, 0.15f), tint.WithAlpha(120));
        button.StateChanged += state =>
            button.Rect.Scale = state == SelectionState.Pressed ? new System.Numerics.Vector2(0.98f, 0.98f) : System.Numerics.Vector2.One;
        return button;
    }
}
