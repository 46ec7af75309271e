/*
 * Shapes a stretch of text once, so that lines can then be measured and built from it. Create
 * decodes the text, settles direction and levels, cuts a run wherever the face or level changes,
 * and sums glyph advances per unit. BuildLine puts a line's segments in visual order, places their
 * glyphs from left to right and gives each unit its edges. Callers' positions are UTF-16 indices
 * in the whole text, while Advances and the unit maps count from Start and the levels count code
 * points.
 */
using Quillmoor.Engine.Text.Bidi;
using SkiaSharp;

namespace Quillmoor.Engine.Text;

/// <summary>One paragraph resolved and shaped: runs of one level and face, and each unit's advance.</summary>
internal sealed class Paragraph
{
    private readonly string _text;
    /// <summary>
    /// Index in the whole text of each code point, with one more entry that holds End.
    /// </summary>
    private readonly int[] _cpStarts;
    /// <summary>
    /// Code point of each unit, counted from Start; the extra last entry holds the count, so an
    /// exclusive end can be looked up too.
    /// </summary>
    private readonly int[] _unitToCp;
    private readonly int _cpCount;
    private readonly BidiParagraph? _bidi;
    private readonly List<ShapedRun> _runs;
    private readonly int[] _runOfUnit;

    private Paragraph(string text, int start, int end, bool rightToLeft, int[] cpStarts, int[] unitToCp, int cpCount,
        BidiParagraph? bidi, List<ShapedRun> runs, int[] runOfUnit, float[] advances)
    {
        _text = text;
        Start = start;
        End = end;
        RightToLeft = rightToLeft;
        _cpStarts = cpStarts;
        _unitToCp = unitToCp;
        _cpCount = cpCount;
        _bidi = bidi;
        _runs = runs;
        _runOfUnit = runOfUnit;
        Advances = advances;
    }

    public int Start { get; }

    public int End { get; }

    public int Length => End - Start;

    public bool RightToLeft { get; }

    /// <summary>The advance of each UTF-16 unit, relative to <see cref="Start"/>; all of a cluster's width sits on its first unit.</summary>
    public float[] Advances { get; }

    /// <param name="defaultRightToLeft">The direction of a paragraph with no strong letter when its style says Auto.</param>
    public static Paragraph Create(string text, int start, int end, TextStyle style, FontLibrary fonts, TextShaper shaper, bool defaultRightToLeft)
    {
        var length = end - start;
        var cps = new int[length];
        var cpStarts = new int[length + 1];
        var count = CodePoints.Decode(text.AsSpan(start, length), cps, cpStarts);
        var unitToCp = new int[length + 1];
        // Both halves of a surrogate pair map to one code point. With start 10 and units a, high,
        // low, b, the starts 0, 1, 3 become 10, 11, 13 and the units map to 0, 1, 1, 2. Each start
        // is shifted only after its own pass, so the next one is still relative when read.
        for (var k = 0; k < count; k++)
        {
            var unitEnd = k + 1 < count ? cpStarts[k + 1] : length;
            for (var u = cpStarts[k]; u < unitEnd; u++)
                unitToCp[u] = k;
            cpStarts[k] += start;
        }
        unitToCp[length] = count;
        cpStarts[count] = end;

        // Auto is settled here, so Resolve receives a definite direction and the caller's default
        // can apply to text without letters.
        var direction = style.Direction == BidiDirection.Auto ? FirstStrong(cps.AsSpan(0, count), defaultRightToLeft) : style.Direction;
        var rtl = direction == BidiDirection.RightToLeft;
        if (count == 0)
            return new Paragraph(text, start, end, rtl, cpStarts, unitToCp, 0, null, [], [], []);

        var bidi = BidiParagraph.Resolve(cps.AsSpan(0, count), direction);
        var shapeText = WithStandIns(text, cps.AsSpan(0, count), cpStarts, style.Role, fonts);
        var runs = new List<ShapedRun>();
        var runOfUnit = new int[length];
        var advances = new float[length];
        SKTypeface? previous = null;
        var runStartCp = 0;
        // The extra pass at count closes the last run.
        for (var k = 0; k <= count; k++)
        {
            SKTypeface? face = null;
            if (k < count)
            {
                var unit = cpStarts[k];
                face = fonts.Pick(shapeText[unit] != text[unit] ? shapeText[unit] : cps[k], style.Role, previous);
            }
            // A run has one face and one level; the test against runStartCp keeps the first code
            // point, which has no previous face, from closing an empty run.
            var boundary = k == count || (k > runStartCp && (face != previous || bidi.Levels[k] != bidi.Levels[runStartCp]));
            if (boundary && k > runStartCp)
            {
                var run = shaper.Shape(shapeText, cpStarts[runStartCp], cpStarts[k], previous!, bidi.Levels[runStartCp], style.Size);
                // runs.Count is the index this run is about to get, so this must come before the
                // Add.
                for (var u = run.Start; u < run.End; u++)
                    runOfUnit[u - start] = runs.Count;
                for (var g = 0; g < run.Glyphs.Length; g++)
                {
                    // Several glyphs can share a cluster, so their advances add up on its first
                    // unit; the clamp keeps the index inside the run.
                    var cluster = Math.Clamp(run.Clusters[g], run.Start, run.End - 1);
                    advances[cluster - start] += run.PenAt(g + 1) - run.PenAt(g);
                }
                runs.Add(run);
                runStartCp = k;
            }
            previous = face;
        }
        return new Paragraph(text, start, end, bidi.ParagraphLevel % 2 == 1, cpStarts, unitToCp, count, bidi, runs, runOfUnit, advances);
    }

    /// <summary>The text to shape: the same text, with a stand-in for each character that no face draws
    /// but whose stand-in one does.</summary>
    private static string WithStandIns(string text, ReadOnlySpan<int> cps, int[] cpStarts, FontRole role, FontLibrary fonts)
    {
        char[]? units = null;
        for (var k = 0; k < cps.Length; k++)
        {
            var standIn = FontLibrary.StandIn(cps[k]);
            if (standIn == cps[k] || fonts.Draws(cps[k], role) || !fonts.Draws(standIn, role))
                continue;
            // The text is copied only at the first replacement; without one the same string is
            // returned.
            units ??= text.ToCharArray();
            units[cpStarts[k]] = (char)standIn;
        }
        return units is null ? text : new string(units);
    }

    /// <summary>The width of a stretch of the paragraph, trailing spaces left out.</summary>
    public float Width(int from, int to)
    {
        while (to > from && CodePoints.IsBreakableSpace(_text[to - 1]))
            to--;
        var width = 0f;
        for (var i = from; i < to; i++)
            width += Advances[i - Start];
        return width;
    }

    /// <summary>
    /// Trailing spaces get no glyphs and add no width, but they still receive edges, so the boxes
    /// cover the whole range.
    /// </summary>
    public TextLine BuildLine(int from, int to)
    {
        var line = new TextLine(from, to, RightToLeft);
        var trimmed = to;
        while (trimmed > from && CodePoints.IsBreakableSpace(_text[trimmed - 1]))
            trimmed--;
        var boxes = new (float Left, float Right, bool Rtl, bool Set)[to - from];
        var x = 0f;
        if (trimmed > from && _bidi is not null)
        {
            var cpFrom = _unitToCp[from - Start];
            var cpTo = _unitToCp[trimmed - Start];
            var levels = _bidi.GetLineLevels(cpFrom, cpTo);
            foreach (var segment in VisualSegments(cpFrom, cpTo, levels))
                x = PlaceSegment(line, segment, x, from, boxes);
        }
        line.Width = x;
        line.Edges = FillEdges(boxes, trimmed - from, x);
        return line;
    }

    /// <summary>
    /// The range must hold at least one code point, as Max throws on an empty list; BuildLine calls
    /// this only when text is left after trimming.
    /// </summary>
    private List<(int Run, int From, int To, byte Level)> VisualSegments(int cpFrom, int cpTo, byte[] levels)
    {
        var segments = new List<(int Run, int From, int To, byte Level)>();
        for (var k = cpFrom; k < cpTo; k++)
        {
            var unit = _cpStarts[k];
            var run = _runOfUnit[unit - Start];
            var level = levels[k - cpFrom];
            var next = _cpStarts[k + 1 <= _cpCount ? k + 1 : _cpCount];
            // Segments are still in reading order here, so a neighbour of the same run and level
            // only extends the last one.
            if (segments.Count > 0 && segments[^1].Run == run && segments[^1].Level == level)
                segments[^1] = segments[^1] with { To = next };
            else
                segments.Add((run, unit, next, level));
        }

        var highest = segments.Max(s => s.Level);
        // With no odd level this is highest + 1, so nothing is reversed. It is at least 1, which
        // also stops the byte counter before it could wrap below zero.
        var lowestOdd = segments.Where(s => s.Level % 2 == 1).Select(s => (int)s.Level).DefaultIfEmpty(highest + 1).Min();
        // Levels 1, 2, 1 reverse the middle segment alone, then all three, so the last segment
        // ends up leftmost. Glyphs inside a segment are ordered in PlaceSegment.
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < segments.Count; i++)
            {
                if (segments[i].Level < level)
                    continue;
                var j = i;
                while (j < segments.Count && segments[j].Level >= level)
                    j++;
                segments.Reverse(i, j - i);
                i = j;
            }
        }
        return segments;
    }

    /// <summary>
    /// Draws the glyphs whose clusters fall in the segment, so a run split between lines gives each
    /// line its own part. Returns the pen position where the next segment starts.
    /// </summary>
    private float PlaceSegment(TextLine line, (int Run, int From, int To, byte Level) segment, float x, int lineFrom,
        (float Left, float Right, bool Rtl, bool Set)[] boxes)
    {
        var run = _runs[segment.Run];
        var order = new List<int>();
        for (var g = 0; g < run.Glyphs.Length; g++)
        {
            if (run.Clusters[g] >= segment.From && run.Clusters[g] < segment.To)
                order.Add(g);
        }
        var rtl = segment.Level % 2 == 1;
        if (rtl != run.RightToLeft)
            order.Reverse();

        var ids = new ushort[order.Count];
        var xs = new float[order.Count];
        var ys = new float[order.Count];
        for (var i = 0; i < order.Count; i++)
        {
            var g = order[i];
            var advance = run.PenAt(g + 1) - run.PenAt(g);
            ids[i] = run.Glyphs[g];
            xs[i] = x;
            ys[i] = run.Positions[g].Y;
            var slot = run.Clusters[g] - lineFrom;
            if (slot >= 0 && slot < boxes.Length)
            {
                var box = boxes[slot];
                // Glyphs of one cluster widen a shared box; for the first glyph, Min and Max keep
                // left before right even if the advance is negative.
                boxes[slot] = box.Set
                    ? (Math.Min(box.Left, x), Math.Max(box.Right, x + advance), rtl, true)
                    : (Math.Min(x, x + advance), Math.Max(x, x + advance), rtl, true);
            }
            x += advance;
        }
        if (ids.Length > 0)
            line.Glyphs.Add(new GlyphPiece(run.Typeface, ids, xs, ys));
        return x;
    }

    /// <summary>Gives every unit an edge pair: units inside a cluster share its box in reading order.</summary>
    private (float, float, bool)[] FillEdges((float Left, float Right, bool Rtl, bool Set)[] boxes, int visible, float width)
    {
        var edges = new (float, float, bool)[boxes.Length];
        var i = 0;
        while (i < visible)
        {
            var first = i;
            // Only the first unit of the line can lack a box here, because the loop below takes in
            // each later unit without one.
            var box = boxes[i].Set ? boxes[i] : (Left: RightToLeft ? 0 : width, Right: RightToLeft ? 0 : width, Rtl: RightToLeft, Set: true);
            i++;
            while (i < visible && !boxes[i].Set)
                i++;
            var count = i - first;
            // A box from 10 to 20 over two units gives 10–15 and 15–20 left to right, or 15–20 and
            // 10–15 right to left.
            var step = (box.Right - box.Left) / count;
            for (var k = 0; k < count; k++)
            {
                edges[first + k] = box.Rtl
                    ? (box.Right - ((k + 1) * step), box.Right - (k * step), true)
                    : (box.Left + (k * step), box.Left + ((k + 1) * step), false);
            }
        }
        // Trailing spaces collapse to zero width at the line's end edge: 0 in a right-to-left
        // paragraph, the full width otherwise.
        var end = RightToLeft ? 0 : width;
        for (; i < boxes.Length; i++)
            edges[i] = (end, end, RightToLeft);
        return edges;
    }

    private static BidiDirection FirstStrong(ReadOnlySpan<int> cps, bool defaultRightToLeft)
    {
        foreach (var cp in cps)
        {
            // This test comes before the letter test because Hebrew and Arabic letters would pass
            // that one too. It goes by range, so Arabic digits also decide the direction, while
            // ASCII digits and punctuation are passed over.
            if (cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF)
                return BidiDirection.RightToLeft;
            // A lone surrogate takes the char path, since ConvertFromUtf32 throws on surrogate
            // values.
            if (cp < 0x10000 ? char.IsLetter((char)cp) : char.IsLetter(char.ConvertFromUtf32(cp), 0))
                return BidiDirection.LeftToRight;
        }
        return defaultRightToLeft ? BidiDirection.RightToLeft : BidiDirection.LeftToRight;
    }
}
