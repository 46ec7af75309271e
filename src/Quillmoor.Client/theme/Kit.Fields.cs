using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using SkiaSharp;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>Room the placeholder leaves at each end of the text for the caret of an empty field.</summary>
    public const float CaretRoom = 14;

    /// <summary>
    /// A text field on a sunken rounded background, with a placeholder and a gold ring when focused. The
    /// placeholder reads in its own direction (a Persian hint of a digits field sits at the right), and
    /// keeps clear of the caret that an empty field shows at either end.
    /// </summary>
    public static InputField Field(GameObject parent, string name, string placeholder, InputContentType type = InputContentType.Standard,
        BidiDirection direction = BidiDirection.Auto, int limit = 0)
    {
        var root = Object(parent, name);
        Size(root, height: Sizes.Field);
        var background = Fill(root, Palette.SurfaceSunken, Radii.M);
        background.OutlineColor = Palette.Line;
        background.OutlineWidth = 2;

        var hint = Line(root, "Placeholder", placeholder, TextKind.Body, Palette.TextFaint);
        hint.Rect.Stretch(Spacing.M + CaretRoom, 0, Spacing.M + CaretRoom, 0);

        var field = root.AddComponent<InputField>();
        field.ContentType = type;
        field.Direction = direction;
        field.CharacterLimit = limit;
        field.Style = Style(TextKind.Body) with { Wrap = false };
        field.TextColor = Palette.Text;
        field.CaretColor = Palette.Gold;
        field.SelectionColor = Palette.Gold.WithAlpha(80);
        field.Placeholder = hint;
        field.TargetGraphic = background;
        root.Find("Text")!.Rect.Stretch(Spacing.M, 0, Spacing.M, 0);
        field.StateChanged += state =>
        {
            background.OutlineColor = state switch
            {
                SelectionState.Focused => Palette.Gold,
                SelectionState.Hovered => Palette.SlateLight,
                SelectionState.Disabled => Palette.Line.WithAlpha(80),
                _ => Palette.Line,
            };
            background.OutlineWidth = state == SelectionState.Focused ? 3 : 2;
            background.Color = state == SelectionState.Disabled ? Palette.Darken(Palette.SurfaceSunken, 0.3f) : Palette.SurfaceSunken;
        };
        field.Refresh();
        return field;
    }

    /// <summary>A field with its caption above it.</summary>
    public static InputField LabeledField(GameObject parent, string name, string caption, string placeholder,
        InputContentType type = InputContentType.Standard, BidiDirection direction = BidiDirection.Auto, int limit = 0)
    {
        var group = Column(parent, name + "Group", Spacing.XS);
        var label = Text(group, name + "Caption", caption, TextKind.Small, Palette.TextMuted);
        UiText.Set(label, caption);
        return Field(group, name, placeholder, type, direction, limit);
    }

    /// <summary>A short line in red under a form, hidden while empty.</summary>
    public static Label ErrorLine(GameObject parent, string name)
    {
        var label = Text(parent, name, "", TextKind.Small, Palette.Danger, Engine.Text.TextAlign.Center);
        label.GameObject.SetActive(false);
        return label;
    }

    public static void ShowError(Label line, string? message)
    {
        UiText.Set(line, message ?? "");
        line.GameObject.SetActive(!string.IsNullOrEmpty(message));
    }

    internal static SKColor FieldInk => Palette.Text;
}
