/*
 * Turns one run of text, of a single face and bidi level, into glyph ids, clusters and positions.
 * Shape finds or creates the face's shaper, refills the shared buffer and copies the result into a
 * ShapedRun. As the buffer is reused, calls must not overlap.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillmoor.Engine.Text;

/// <summary>Shapes runs with HarfBuzz. One shaper per face is kept; glyph metrics scale linearly with size.</summary>
internal sealed class TextShaper : IDisposable
{
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();

    public ShapedRun Shape(string text, int start, int end, SKTypeface typeface, byte level, float size)
    {
        if (!_shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            _shapers[typeface] = shaper;
        }

        // Odd levels read right to left: level 1 does, level 2 inside it does not.
        var rightToLeft = (level & 1) == 1;
        _buffer.ClearContents();
        // HarfBuzz gets the whole string plus a range, so neighbouring letters can affect joining
        // and clusters are indices into the full text.
        _buffer.AddUtf16(text, start, end - start);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;

        using var font = new SKFont(typeface, size) { Subpixel = true };
        var result = shaper.Shape(_buffer, font);
        var count = result.Codepoints.Length;
        var glyphs = new ushort[count];
        var clusters = new int[count];
        for (var i = 0; i < count; i++)
        {
            // After shaping, Codepoints holds glyph ids, not characters.
            glyphs[i] = (ushort)result.Codepoints[i];
            clusters[i] = (int)result.Clusters[i];
        }
        return new ShapedRun
        {
            Typeface = typeface,
            Start = start,
            End = end,
            RightToLeft = rightToLeft,
            Level = level,
            Glyphs = glyphs,
            Clusters = clusters,
            Positions = result.Points,
            Width = result.Width,
        };
    }

    public void Dispose()
    {
        foreach (var shaper in _shapers.Values)
            shaper.Dispose();
        _shapers.Clear();
        _buffer.Dispose();
    }
}
