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
    /// <summary>
    /// A rounded button whose fill tells a state: the tab that is shown, a sound that is on or off.
    /// <see cref="Tint"/> changes the fill; the caption takes whichever ink reads best on it.
    /// </summary>
    public static Button PillButton(GameObject parent, string name, string caption, SKColor fill, float height = 80)
    {
        var root = Row(parent, name, Spacing.S, Alignment.Center, Alignment.Center);
        root.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.M, 0);
        Size(root, height: height);
        var background = root.AddComponent<Image>();
        background.CornerRadius = height / 2;
        var label = Line(root, "Label", caption, TextKind.BodyBold, InkOn(fill), TextAlign.Center);
        label.ShrinkToSize = TypeScale.Caption;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Focusable = true;
        button.StateChanged += state =>
        {
            label.Color = state == SelectionState.Disabled ? Palette.TextFaint : InkOn(button.Colors?.Normal ?? fill);
            background.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright
                : state == SelectionState.Hovered ? Palette.Text.WithAlpha(90) : SKColors.Transparent;
            background.OutlineWidth = state is SelectionState.Focused or SelectionState.Hovered ? 3 : 0;
            button.Rect.Scale = state == SelectionState.Pressed ? new Vector2(0.96f, 0.96f) : Vector2.One;
        };
        Tint(button, fill);
        ClickSound(button);
        return button;
    }

    /// <summary>Gives a pill button a new fill with its hover and pressed shades, and the ink that reads on it.</summary>
    public static void Tint(Button button, SKColor fill)
    {
        button.Colors = new StateColors(fill, Palette.Lighten(fill, 0.14f), Palette.Darken(fill, 0.16f), fill.WithAlpha(110));
        if (button.GameObject.Find("Label")?.GetComponent<Label>() is { } label)
            label.Color = button.State == SelectionState.Disabled ? Palette.TextFaint : InkOn(fill);
        button.Refresh();
    }

    /// <summary>The dark or the light text colour, whichever stands out more against the fill.</summary>
    public static SKColor InkOn(SKColor fill)
    {
        var back = Luminance(fill);
        var dark = (back + 0.05) / (Luminance(Palette.TextOnGold) + 0.05);
        var light = (Luminance(Palette.Text) + 0.05) / (back + 0.05);
        return dark >= light ? Palette.TextOnGold : Palette.Text;
    }

    private static double Luminance(SKColor color)
    {
        static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
        return (0.2126 * Linear(color.Red)) + (0.7152 * Linear(color.Green)) + (0.0722 * Linear(color.Blue));
    }
}
