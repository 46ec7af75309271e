/*
 * Turns a string and a style into a positioned TextBlock. Build cuts the text at newlines and
 * hands each piece to LayParagraph, which adds lines to a shared list until MaxLines is used up,
 * sending the line where text is cut to Ellipsize. Only when the lines are complete does Build
 * know the widest one, so tops, baselines and alignment are set in a second pass, and glyph blobs
 * in a third. One shaper serves all calls and lives until Dispose.
 */
using Quillmoor.Engine.Text.Bidi;
using SkiaSharp;

namespace Quillmoor.Engine.Text;

/// <summary>
/// Lays text out: each paragraph is resolved by the bidirectional algorithm, split into runs of one
/// level and one face, shaped once, wrapped at spaces (or anywhere in a word too long for a line),
/// then each line's runs are reordered for display. Cut lines end in an ellipsis.
/// </summary>
public sealed class TextLayout : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextShaper _shaper = new();

    public TextLayout(FontLibrary fonts) => _fonts = fonts;

    public FontLibrary Fonts => _fonts;

    /// <summary>The direction of a paragraph without strong letters whose style says Auto.</summary>
    public bool DefaultRightToLeft { get; set; } = true;

    public TextBlock Build(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        text ??= "";
        var metrics = LineMetrics(style);
        var lines = new List<TextLine>();
        var truncated = false;
        var paragraphStart = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            // The '\r' of a Windows line end is left out of the line. In "ab\r\ncd" the first
            // paragraph is [0, 2) and the next starts at 4. The first test keeps an empty
            // paragraph from reading the character before it.
            var contentEnd = paragraphEnd > paragraphStart && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            // The loop ends once MaxLines is reached, so with a limit set at least one line is
            // left here.
            var room = style.MaxLines > 0 ? style.MaxLines - lines.Count : int.MaxValue;
            // Trailing blank lines alone don't count as more text, so they bring no ellipsis.
            var moreFollows = newline >= 0 && !text.AsSpan(newline + 1).IsWhiteSpace();
            truncated |= LayParagraph(text, paragraphStart, contentEnd, style, maxWidth, room, moreFollows, lines);
            if (newline < 0 || (style.MaxLines > 0 && lines.Count >= style.MaxLines))
                break;
            paragraphStart = newline + 1;
        }

        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, line.Width);
        // Without a finite width the widest line is the box, so shorter lines still align against
        // it.
        var box = float.IsFinite(maxWidth) ? maxWidth : width;
        var y = 0f;
        foreach (var line in lines)
        {
            line.Top = y;
            line.Height = metrics.Height;
            line.Baseline = y + metrics.Ascent;
            line.X = Align(style.Align, line.RightToLeft, box, line.Width);
            y += metrics.Height;
        }
        // Must follow the pass above, because BuildBlob writes each line's X and Baseline into the
        // glyph positions.
        foreach (var line in lines)
            line.Blob = BuildBlob(line, style.Size);
        return new TextBlock(text, lines, width, y, truncated);
    }

    /// <summary>
    /// Only the shaper is released; the font library stays with whoever passed it in.
    /// </summary>
    public void Dispose() => _shaper.Dispose();

    private (float Ascent, float Height) LineMetrics(TextStyle style)
    {
        using var font = new SKFont(_fonts.Get(style.Role), style.Size);
        var m = font.Metrics;
        // Skia's Ascent is negative, and spare height is split evenly above and below. With Ascent
        // -10, Descent 2, Leading 0 and LineSpacing 1.5, the height is 18 and the baseline lies at
        // 10 + 3 = 13.
        var height = (m.Descent - m.Ascent + m.Leading) * style.LineSpacing;
        return (-m.Ascent + ((height - (m.Descent - m.Ascent)) / 2), height);
    }

    /// <summary>
    /// Start follows the line's direction and the default case mirrors it: in a box of 100, a
    /// right-to-left line of 30 starts at 70 for Start and at 0 for the default.
    /// </summary>
    private static float Align(TextAlign align, bool rtl, float box, float width) => align switch
    {
        TextAlign.Center => (box - width) / 2,
        TextAlign.Start => rtl ? box - width : 0,
        _ => rtl ? 0 : box - width,
    };

    /// <summary>Lays one paragraph out into at most <paramref name="room"/> lines; true when it was cut.</summary>
    /// <param name="moreFollows">Whether visible text follows in later paragraphs, so a last line that fills the room is cut too.</param>
    private bool LayParagraph(string text, int start, int end, TextStyle style, float maxWidth, int room, bool moreFollows, List<TextLine> lines)
    {
        var paragraph = Paragraph.Create(text, start, end, style, _fonts, _shaper, DefaultRightToLeft);
        if (paragraph.Length == 0)
        {
            // An empty paragraph still takes a line, which shows an ellipsis only if it is the
            // last one allowed and visible text follows.
            var shortened = room == 1 && moreFollows;
            lines.Add(shortened ? Ellipsize(text, start, end, style, maxWidth, paragraph) : new TextLine(start, end, paragraph.RightToLeft));
            return shortened;
        }
        var breaks = style.Wrap && float.IsFinite(maxWidth)
            ? LineBreaker.Break(text, start, end, paragraph.Advances, maxWidth)
            : [(start, end)];
        var cut = false;
        for (var i = 0; i < breaks.Count && i < room; i++)
        {
            var (lineStart, lineEnd) = breaks[i];
            // Filling the last allowed line is no cut by itself; text must remain, either in this
            // paragraph or in a later one.
            var isLast = i == room - 1 && (i < breaks.Count - 1 || moreFollows);
            // The small tolerance keeps rounding in the summed advances from cutting a line that
            // just fits.
            var tooWide = paragraph.Width(lineStart, lineEnd) > maxWidth + 0.01f;
            if (isLast || (tooWide && !style.Wrap))
            {
                lines.Add(Ellipsize(text, lineStart, lineEnd, style, maxWidth, paragraph));
                cut = true;
                break;
            }
            lines.Add(paragraph.BuildLine(lineStart, lineEnd));
        }
        return cut;
    }

    private TextLine Ellipsize(string text, int start, int end, TextStyle style, float maxWidth, Paragraph paragraph)
    {
        var ellipsis = Paragraph.Create("\u2026", 0, 1, style with { Direction = BidiDirection.LeftToRight }, _fonts, _shaper, DefaultRightToLeft);
        // With maxWidth 50, an ellipsis of 10 and advances of 15, room is 40: two units fit (30),
        // the third (45) doesn't. If room is negative, only the ellipsis is left.
        var room = maxWidth - ellipsis.Width(0, 1);
        var cut = start;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += paragraph.Advances[i - paragraph.Start];
            var next = i + 1;
            // The width is tested only at the end of a cluster, so a surrogate pair or a letter
            // with its marks is kept or dropped whole.
            if (next < end && (char.IsLowSurrogate(text[next]) || CodePoints.ContinuesCluster(text[next])))
                continue;
            if (width > room)
                break;
            cut = next;
        }
        var kept = text[start..cut].TrimEnd() + "\u2026";
        // The paragraph's resolved direction is forced, since the kept part may have lost the
        // letters that decided it.
        var direction = paragraph.RightToLeft ? BidiDirection.RightToLeft : BidiDirection.LeftToRight;
        var shortened = Paragraph.Create(kept, 0, kept.Length, style with { Direction = direction }, _fonts, _shaper, DefaultRightToLeft);
        var line = shortened.BuildLine(0, kept.Length);
        // Indices in the shortened string don't match the source text, so the line takes back its
        // original range and gives up its edges.
        return line.Rebase(start, end);
    }

    private static SKTextBlob? BuildBlob(TextLine line, float size)
    {
        if (line.Glyphs.Count == 0)
            return null;
        using var builder = new SKTextBlobBuilder();
        foreach (var piece in line.Glyphs)
        {
            // Each piece has its own face and so needs its own run in the blob.
            using var font = new SKFont(piece.Typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
            var buffer = builder.AllocatePositionedRun(font, piece.Ids.Length);
            piece.Ids.AsSpan().CopyTo(buffer.Glyphs);
            var positions = buffer.Positions;
            for (var i = 0; i < piece.Ids.Length; i++)
                positions[i] = new SKPoint(line.X + piece.X[i], line.Baseline + piece.Y[i]);
        }
        return builder.Build();
    }
}
