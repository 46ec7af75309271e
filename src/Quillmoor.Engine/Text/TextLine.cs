using SkiaSharp;

namespace Quillmoor.Engine.Text;

/// <summary>One laid-out line: its place in the text, its box and its glyphs ready to draw.</summary>
public sealed class TextLine
{
    internal TextLine(int start, int end, bool rightToLeft)
    {
        Start = start;
        End = end;
        RightToLeft = rightToLeft;
    }

    /// <summary>The line's first UTF-16 index in the text.</summary>
    public int Start { get; }

    /// <summary>One past the line's last UTF-16 index, trailing spaces included.</summary>
    public int End { get; }

    /// <summary>Whether the line's paragraph reads right to left.</summary>
    public bool RightToLeft { get; }

    public float X { get; internal set; }

    public float Top { get; internal set; }

    public float Baseline { get; internal set; }

    public float Height { get; internal set; }

    public float Width { get; internal set; }

    internal SKTextBlob? Blob { get; set; }

    internal List<GlyphPiece> Glyphs { get; } = [];

    /// <summary>Left and right edge of each UTF-16 unit of the line, relative to the line's X, and its direction.</summary>
    internal (float Left, float Right, bool Rtl)[] Edges { get; set; } = [];

    /// <summary>The same glyphs standing for another stretch of the text (a line cut short with an ellipsis).</summary>
    internal TextLine Rebase(int start, int end)
    {
        var line = new TextLine(start, end, RightToLeft) { Width = Width, Edges = [] };
        line.Glyphs.AddRange(Glyphs);
        return line;
    }
}

/// <summary>Glyphs of one face, positioned from the line's left edge and baseline.</summary>
internal sealed record GlyphPiece(SKTypeface Typeface, ushort[] Ids, float[] X, float[] Y);
