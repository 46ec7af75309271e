using System.Runtime.InteropServices;
using System.Text;
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Text.Shaping;

/// <summary>
/// Writes one paragraph of a display form: letters in their joined forms, put in visual order by the
/// bidirectional algorithm with clusters (a letter and its marks, an emoji sequence) kept whole and
/// brackets mirrored where they read right to left. Tags that stand alone keep their place among the
/// characters; a tag pair is written around the text it applies to, wherever that text ends up.
/// </summary>
internal sealed class DisplayParagraph
{
    private const int Placeholder = 0xFFFC;

    private readonly List<int> _codePoints = [];
    private readonly List<int> _groupOf = [];
    private readonly List<string> _groups = [];
    private readonly List<(int Tag, int From, int To)> _spans = [];

    /// <param name="all">Every visible code point of the text; this paragraph is [start, end).</param>
    /// <param name="tags">Every tag of the text; those of this paragraph are [firstTag, endTag).</param>
    public void Write(string text, List<int> all, List<RichTextTag> tags, int firstTag, int endTag, int start, int end,
        DisplayFormOptions options, StringBuilder into)
    {
        Collect(text, all, tags, firstTag, endTag, start, end);
        if (_codePoints.Count == 0)
            return;
        var codePoints = CollectionsMarshal.AsSpan(_codePoints);
        if (options.PersianForms)
            LetterForms.Apply(codePoints);
        var kept = Compact(codePoints);
        var shaped = codePoints[..kept];

        var levels = BidiParagraph.Resolve(shaped, BidiDirection.Auto).GetLineLevels(0, kept);
        if (!options.PreserveNumbers)
            NumberRuns.ReadBackwards(shaped, levels);
        var clusters = new Clusters(shaped, CollectionsMarshal.AsSpan(_groupOf)[..kept], levels);
        var visual = clusters.VisualOrder();
        var place = new TagPlaces();
        foreach (var (tag, from, to) in _spans)
        {
            var (left, right) = clusters.VisualExtent(from, to, visual);
            place.Add(tags[tag], tag, to - from, tags[tag].Opens ? left : right);
        }

        for (var slot = 0; slot < visual.Length; slot++)
        {
            place.WriteBefore(slot, text, into);
            var (first, last) = clusters.Range(visual[slot]);
            for (var i = first; i < last; i++)
                WriteCodePoint(i, shaped[i], levels[i], into);
            place.WriteAfter(slot, text, into);
        }
    }

    /// <summary>Gathers the paragraph's code points, with one placeholder for each group of tags that stand alone.</summary>
    private void Collect(string text, List<int> all, List<RichTextTag> tags, int firstTag, int endTag, int start, int end)
    {
        _codePoints.Clear();
        _groupOf.Clear();
        _groups.Clear();
        _spans.Clear();
        // Where each visible code point ends up once placeholders are in: a span starts after the
        // placeholder that stands before its first character and ends before the one after its last.
        var startOf = new int[end - start + 1];
        var endOf = new int[end - start + 1];
        var tag = firstTag;
        for (var g = start; g <= end; g++)
        {
            endOf[g - start] = _codePoints.Count;
            StringBuilder? group = null;
            for (; tag < endTag && tags[tag].Before == g; tag++)
            {
                var (from, to) = Part(tags, tag, start, end);
                if (to > from)
                    _spans.Add((tag, from - start, to - start));
                else
                    (group ??= new StringBuilder()).Append(text, tags[tag].Start, tags[tag].Length);
            }
            if (group is not null)
            {
                _groupOf.Add(_groups.Count);
                _groups.Add(group.ToString());
                _codePoints.Add(Placeholder);
            }
            startOf[g - start] = _codePoints.Count;
            if (g < end)
            {
                _codePoints.Add(all[g]);
                _groupOf.Add(-1);
            }
        }
        for (var s = 0; s < _spans.Count; s++)
        {
            var (index, from, to) = _spans[s];
            _spans[s] = (index, startOf[from], endOf[to]);
        }
    }

    /// <summary>The visible code points, in the text's numbering, that a paired tag applies to within this paragraph.</summary>
    private static (int From, int To) Part(List<RichTextTag> tags, int index, int start, int end)
    {
        var tag = tags[index];
        if (tag.AppliesToTheRest)
            return (tag.Before, end);
        if (tag.Partner < 0)
            return (0, 0);
        var partner = tags[tag.Partner].Before;
        return tag.Opens ? (tag.Before, Math.Min(partner, end)) : (Math.Max(partner, start), tag.Before);
    }

    /// <summary>Drops the alefs taken into lam-alef ligatures, and moves the spans' ends to match:
    /// a span that starts at such an alef starts at its ligature.</summary>
    private int Compact(Span<int> codePoints)
    {
        var newIndex = new int[codePoints.Length + 1];
        var kept = 0;
        for (var i = 0; i < codePoints.Length; i++)
        {
            if (codePoints[i] == LetterForms.Removed)
            {
                newIndex[i] = kept - 1;
                continue;
            }
            newIndex[i] = kept;
            codePoints[kept] = codePoints[i];
            _groupOf[kept] = _groupOf[i];
            kept++;
        }
        newIndex[codePoints.Length] = kept;
        for (var s = 0; s < _spans.Count; s++)
        {
            var (tag, from, to) = _spans[s];
            _spans[s] = (tag, newIndex[from], newIndex[to]);
        }
        return kept;
    }

    private void WriteCodePoint(int index, int codePoint, byte level, StringBuilder into)
    {
        if (_groupOf[index] >= 0)
        {
            into.Append(_groups[_groupOf[index]]);
            return;
        }
        if (IsDirectionalFormatting(codePoint))
            return;
        if ((level & 1) == 1)
            codePoint = BidiCharacter.GetMirror(codePoint);
        if (codePoint < 0x10000)
            into.Append((char)codePoint);
        else
            into.Append(char.ConvertFromUtf32(codePoint));
    }

    /// <summary>Marks and controls that only steer the ordering, already done, and would show as boxes.</summary>
    private static bool IsDirectionalFormatting(int cp) =>
        cp is 0x061C or 0x200E or 0x200F || (cp is >= 0x202A and <= 0x202E) || (cp is >= 0x2066 and <= 0x2069);
}
