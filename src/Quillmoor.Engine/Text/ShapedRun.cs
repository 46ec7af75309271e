using SkiaSharp;

namespace Quillmoor.Engine.Text;

/// <summary>One run of text shaped in one face and direction, glyphs in visual order.</summary>
internal sealed class ShapedRun
{
    public required SKTypeface Typeface { get; init; }

    public required int Start { get; init; }

    public required int End { get; init; }

    public required bool RightToLeft { get; init; }

    public required byte Level { get; init; }

    public required ushort[] Glyphs { get; init; }

    /// <summary>The UTF-16 index in the whole text that each glyph came from.</summary>
    public required int[] Clusters { get; init; }

    /// <summary>Each glyph's pen position from the run's start, offsets included.</summary>
    public required SKPoint[] Positions { get; init; }

    public required float Width { get; init; }

    /// <summary>The pen position where glyph i starts, or the run's width past the last glyph.</summary>
    public float PenAt(int glyph) => glyph < Positions.Length ? Positions[glyph].X : Width;
}
