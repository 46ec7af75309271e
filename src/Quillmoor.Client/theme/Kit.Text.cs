/*
 * Makes the text labels used across the kit. Text creates the label, takes its font from Style and
 * sets the string; Line narrows that to a single row, and LatinLine fixes the direction of a Line.
 * A setting changed in Text therefore reaches all three.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using SkiaSharp;

namespace Quillmoor.Theme;

public enum TextKind
{
    /// <summary>
    /// Display and Title use the title font with their own line spacing.
    /// </summary>
    Display,
    Title,
    Heading,
    Body,
    BodyBold,
    /// <summary>
    /// Small and Caption are muted unless the caller passes a colour.
    /// </summary>
    Small,
    Caption,
}

public static partial class Kit
{
    public static Label Text(GameObject parent, string name, string text, TextKind kind = TextKind.Body, SKColor? color = null, TextAlign align = TextAlign.Start)
    {
        var label = Object(parent, name).AddComponent<Label>();
        // Style knows nothing of alignment, so it is added to a copy here.
        label.Style = Style(kind) with { Align = align };
        label.Color = color ?? (kind is TextKind.Caption or TextKind.Small ? Palette.TextMuted : Palette.Text);
        UiText.Set(label, text);
        return label;
    }

    /// <summary>A one-line text that ends in an ellipsis when it does not fit (names, titles of lists).</summary>
    public static Label Line(GameObject parent, string name, string text, TextKind kind = TextKind.Body, SKColor? color = null, TextAlign align = TextAlign.Start)
    {
        var label = Text(parent, name, text, kind, color, align);
        // Wrapping is turned off as well as the row count limited, so a long text is cut at the
        // label's width.
        label.Wrap = false;
        label.MaxLines = 1;
        return label;
    }

    /// <summary>User names, phone numbers, codes and passwords read left to right.</summary>
    public static Label LatinLine(GameObject parent, string name, string text, TextKind kind = TextKind.Body, SKColor? color = null)
    {
        var label = Line(parent, name, text, kind, color);
        // Set after Line has built the label; the alignment stays at Start.
        label.Direction = BidiDirection.LeftToRight;
        return label;
    }

    /// <summary>
    /// Body has no arm of its own: it, and any undefined value, falls to the last one.
    /// </summary>
    public static TextStyle Style(TextKind kind) => kind switch
    {
        TextKind.Display => new TextStyle(FontRole.Title, TypeScale.Display, LineSpacing: 1.05f),
        TextKind.Title => new TextStyle(FontRole.Title, TypeScale.Title, LineSpacing: 1.1f),
        TextKind.Heading => new TextStyle(FontRole.Bold, TypeScale.Heading),
        TextKind.BodyBold => new TextStyle(FontRole.Bold, TypeScale.Body),
        TextKind.Small => new TextStyle(FontRole.Body, TypeScale.Small),
        TextKind.Caption => new TextStyle(FontRole.Body, TypeScale.Caption),
        _ => new TextStyle(FontRole.Body, TypeScale.Body),
    };
}
