/*
 * Holds the lines TextLayout has placed, draws them, and converts between UTF-16 indices and
 * points for editing. Both conversions walk Lines in order and take the first that fits, so the
 * lines must run in text order and from top to bottom. HitTest picks a line by y, then asks
 * CaretAt for the caret's x at its indices and keeps the nearest. The block owns its lines' blobs,
 * so it can't be drawn after Dispose.
 */
using SkiaSharp;

namespace Quillmoor.Engine.Text;

/// <summary>A laid-out text: lines in order, their size, and caret geometry for editing.</summary>
public sealed class TextBlock : IDisposable
{
    internal TextBlock(string text, IReadOnlyList<TextLine> lines, float width, float height, bool truncated)
    {
        Text = text;
        Lines = lines;
        Width = width;
        Height = height;
        Truncated = truncated;
    }

    public string Text { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>True when lines were cut and an ellipsis shown.</summary>
    public bool Truncated { get; }

    public bool RightToLeft => Lines.Count > 0 && Lines[0].RightToLeft;

    public void Draw(SKCanvas canvas, float x, float y, SKPaint paint)
    {
        foreach (var line in Lines)
        {
            // Glyph positions in the blob already include the line's X and Baseline, so all lines
            // are drawn from one origin. A line without glyphs has no blob.
            if (line.Blob is { } blob)
                canvas.DrawText(blob, x, y, paint);
        }
    }

    /// <summary>The caret's position for a UTF-16 index: x from the block's left, and the line.</summary>
    public (float X, TextLine Line) CaretAt(int index)
    {
        index = Math.Clamp(index, 0, Text.Length);
        var line = Lines[^1];
        foreach (var candidate in Lines)
        {
            // End is exclusive, so an index on a wrap boundary belongs to the line that starts
            // there.
            if (index < candidate.End || candidate == Lines[^1])
            {
                line = candidate;
                break;
            }
        }
        var local = index - line.Start;
        var edges = line.Edges;
        // Lines cut with an ellipsis carry no edges, so the caret falls back to the side where
        // reading starts.
        if (edges.Length == 0)
            return (line.X + (line.RightToLeft ? line.Width : 0), line);
        if (local < edges.Length && local >= 0)
        {
            // The caret stands before its unit in reading order: with left-to-right edges (0, 10)
            // and (10, 20), index 1 gives 10.
            var (left, right, rtl) = edges[local];
            return (line.X + (rtl ? right : left), line);
        }
        var (lastLeft, lastRight, lastRtl) = edges[^1];
        return (line.X + (lastRtl ? lastLeft : lastRight), line);
    }

    /// <summary>The UTF-16 index nearest to a point in the block's frame.</summary>
    public int HitTest(float x, float y)
    {
        if (Lines.Count == 0)
            return 0;
        var line = Lines[^1];
        foreach (var candidate in Lines)
        {
            if (y < candidate.Top + candidate.Height)
            {
                line = candidate;
                break;
            }
        }
        var localX = x - line.X;
        var best = line.Start;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= line.Edges.Length; i++)
        {
            var index = line.Start + i;
            if (index > Text.Length)
                break;
            if (i > 0 && i < line.Edges.Length && char.IsLowSurrogate(Text[index]))
                continue;
            var caret = CaretAt(index).X - line.X;
            var distance = Math.Abs(caret - localX);
            // The strict comparison keeps the earlier index when two carets are equally near.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = index;
            }
        }
        return best;
    }

    public void Dispose()
    {
        foreach (var line in Lines)
            line.Blob?.Dispose();
    }
}
