using System.Numerics;
using Quillmoor.Audio;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

public enum ButtonKind
{
    /// <summary>Gold: the one main action of a screen or dialog.</summary>
    Primary,

    /// <summary>Slate, outlined: every other action.</summary>
    Secondary,

    /// <summary>Red: what cannot be undone.</summary>
    Danger,

    /// <summary>No background until hovered: small actions in lists and headers.</summary>
    Ghost,
}

public static partial class Kit
{
    public const string ClickSoundId = "ui.click";

    /// <summary>A button with a caption and, optionally, an icon before it.</summary>
    public static Button Button(GameObject parent, string name, string caption, ButtonKind kind = ButtonKind.Primary, string? icon = null, float height = Sizes.Button)
    {
        var root = Row(parent, name, Spacing.S, Alignment.Center, Alignment.Center);
        root.GetComponent<StackLayout>()!.Padding = new Thickness(Spacing.L, 0);
        Size(root, height: height);
        var background = root.AddComponent<Image>();
        background.CornerRadius = height / 2;
        var (fill, text) = Colors(kind);
        Image? glyph = null;
        if (icon is not null)
            glyph = Icon(root, "Icon", icon, text, Sizes.Icon);
        var label = Line(root, "Label", caption, TextKind.BodyBold, text, TextAlign.Center);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Focusable = true;
        StyleButton(button, background, label, glyph, kind);
        ClickSound(button);
        return button;
    }

    /// <summary>A round button that shows only an icon; the caption names it for assistive text and tests.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, ButtonKind kind = ButtonKind.Ghost, float size = Sizes.IconButton)
    {
        var root = Object(parent, name);
        root.Rect.Size = new Vector2(size, size);
        Size(root, size, size);
        var background = root.AddComponent<Image>();
        background.Circle = true;
        var (_, text) = Colors(kind);
        var glyph = Icon(root, "Icon", icon, text, size * 0.5f);
        glyph.Rect.Place(0.5f, 0.5f, size * 0.5f, size * 0.5f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        StyleButton(button, background, null, glyph, kind);
        ClickSound(button);
        return button;
    }

    /// <summary>Line icons that point along the line of reading: a right-to-left screen shows them mirrored.</summary>
    public static IReadOnlySet<string> ReadingIcons { get; } = new HashSet<string>(StringComparer.Ordinal) { "send" };

    /// <summary>A tinted icon from the packaged line icons; one that points along the line of reading is mirrored in a right-to-left screen.</summary>
    public static Image Icon(GameObject parent, string name, string icon, SKColor color, float size = Sizes.Icon)
    {
        var image = Object(parent, name).AddComponent<Image>();
        if (ReadingIcons.Contains(icon) && parent.Engine.Ui.RightToLeft)
            image.Rect.Scale = new Vector2(-1, 1);
        image.Sprite = parent.Engine.Resources.LoadSprite("icons/" + icon);
        image.KeepSpriteColors = false;
        image.Color = color;
        image.RaycastTarget = false;
        image.Rect.Size = new Vector2(size, size);
        Size(image, size, size);
        return image;
    }

    /// <summary>Gives a button the interface's click sound.</summary>
    public static AudioEmitter ClickSound(Button button) =>
        button.GameObject.AddComponent(new AudioEmitter { soundId = ClickSoundId });

    /// <summary>Changes a kit button's caption.</summary>
    public static void SetCaption(Button button, string caption) =>
        UiText.Set(button.GameObject.Find("Label")?.GetComponent<Label>(), caption);

    private static (SKColor Fill, SKColor Text) Colors(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => (Palette.Gold, Palette.TextOnGold),
        ButtonKind.Danger => (Palette.Danger, Palette.Text),
        ButtonKind.Ghost => (SKColors.Transparent, Palette.Text),
        _ => (Palette.SurfaceRaised, Palette.Text),
    };

    private static void StyleButton(Button button, Image background, Label? label, Image? glyph, ButtonKind kind)
    {
        var (fill, text) = Colors(kind);
        button.Colors = kind switch
        {
            ButtonKind.Ghost => new StateColors(SKColors.Transparent, SKColors.White.WithAlpha(28), SKColors.White.WithAlpha(46), SKColors.Transparent),
            _ => new StateColors(fill, Palette.Lighten(fill, 0.14f), Palette.Darken(fill, 0.16f), Palette.Slate.WithAlpha(150)),
        };
        if (kind == ButtonKind.Secondary)
        {
            background.OutlineColor = Palette.Line;
            background.OutlineWidth = 2;
        }
        button.StateChanged += state =>
        {
            var disabled = state == SelectionState.Disabled;
            var ink = disabled ? Palette.TextFaint : text;
            if (label is not null)
                label.Color = ink;
            if (glyph is not null)
                glyph.Color = ink;
            background.OutlineColor = state == SelectionState.Focused ? Palette.GoldBright
                : kind == ButtonKind.Secondary ? Palette.Line : SKColors.Transparent;
            background.OutlineWidth = state == SelectionState.Focused ? 4 : kind == ButtonKind.Secondary ? 2 : 0;
            button.Rect.Scale = state == SelectionState.Pressed ? new Vector2(0.97f, 0.97f) : Vector2.One;
        };
        button.Refresh();
    }
}
