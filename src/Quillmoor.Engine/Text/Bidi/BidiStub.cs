/*
 * Assigns each code point an embedding level from fixed ranges alone, so controls and neighbours
 * have no effect. Resolve settles the base level and stores one level per code point. The line
 * methods then read slices of that array, so their start and end count code points, not UTF-16
 * units.
 */
namespace Quillmoor.Engine.Text.Bidi;

// Temporary stand-in until the full algorithm lands: strong letters and digits only.
public enum BidiDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}

public sealed class BidiParagraph
{
    private readonly byte[] _levels;

    private BidiParagraph(byte[] levels, int paragraphLevel)
    {
        _levels = levels;
        ParagraphLevel = paragraphLevel;
    }

    public int ParagraphLevel { get; }

    public ReadOnlySpan<byte> Levels => _levels;

    public static BidiParagraph Resolve(ReadOnlySpan<int> codePoints, BidiDirection direction)
    {
        var rtl = direction == BidiDirection.RightToLeft;
        if (direction == BidiDirection.Auto)
        {
            foreach (var cp in codePoints)
            {
                if (IsRtl(cp)) { rtl = true; break; }
                // The cap turns everything above 0x7F into a non-letter, so only ASCII letters end
                // the search as left-to-right.
                if (char.IsAsciiLetter((char)Math.Min(cp, 0x7f))) break;
            }
        }
        var baseLevel = rtl ? 1 : 0;
        var levels = new byte[codePoints.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var cp = codePoints[i];
            // In a right-to-left paragraph "א1" gives levels 1, 2; in a left-to-right one, 1, 0.
            levels[i] = (byte)(IsRtl(cp) ? 1 : (cp is >= '0' and <= '9' || cp is >= 0x6F0 and <= 0x6F9 || cp < 0x80 && char.IsAsciiLetter((char)cp)) ? (rtl ? 2 : 0) : baseLevel);
        }
        return new BidiParagraph(levels, baseLevel);
    }

    public byte[] GetLineLevels(int start, int end) => _levels[start..end];

    public int[] GetVisualOrder(int start, int end)
    {
        var levels = GetLineLevels(start, end);
        var order = Enumerable.Range(0, end - start).ToArray();
        var max = levels.Length == 0 ? 0 : levels.Max();
        // Reversing from the highest level down keeps nested runs readable: levels 1, 2, 2, 1 give
        // 0, 2, 1, 3, then 3, 1, 2, 0.
        for (var level = max; level >= 1; level--)
        {
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] < level) continue;
                var j = i;
                while (j < levels.Length && levels[j] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }

    private static bool IsRtl(int cp) => cp is >= 0x590 and <= 0x8FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;
}
