using System.Globalization;

namespace Quillmoor.Engine.Text;

/// <summary>Small Unicode facts that layout needs beyond the bidirectional classes.</summary>
internal static class CodePoints
{
    public const int Ellipsis = 0x2026;

    /// <summary>Decodes UTF-16 into code points; a lone surrogate stands as itself.</summary>
    public static int Decode(ReadOnlySpan<char> text, Span<int> codePoints, Span<int> starts)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            starts[count] = i;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoints[count++] = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else
            {
                codePoints[count++] = text[i];
            }
        }
        return count;
    }

    /// <summary>
    /// The text with no letter carrying more than <paramref name="most"/> combining marks: a pile of
    /// marks stacks far above and below its line, over whatever is drawn there. Marks are told by
    /// code point, so those beyond the basic plane count too.
    /// </summary>
    public static string CapMarks(string text, int most)
    {
        System.Text.StringBuilder? kept = null;
        var run = 0;
        for (var i = 0; i < text.Length;)
        {
            var whole = System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) == System.Buffers.OperationStatus.Done;
            var mark = whole && System.Text.Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            run = mark ? run + 1 : 0;
            if (run > most)
                kept ??= new System.Text.StringBuilder(text, 0, i, text.Length);
            else
                kept?.Append(text, i, used);
            i += used;
        }
        return kept?.ToString() ?? text;
    }

    public static bool IsBreakableSpace(int cp) => cp is ' ' or '\t' or 0x200B or 0x3000 || (cp is >= 0x2000 and <= 0x200A);

    public static bool IsWhitespace(int cp) => cp < 0x10000 ? char.IsWhiteSpace((char)cp) : false;

    /// <summary>Characters that continue the previous character's font: joiners, selectors, modifiers, marks.</summary>
    public static bool ContinuesCluster(int cp) =>
        cp is 0x200D or 0xFE0F or 0xFE0E or 0x20E3 ||
        (cp is >= 0x1F3FB and <= 0x1F3FF) ||
        (cp is >= 0xE0020 and <= 0xE007F) ||
        CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>Code points that should be drawn from the colour emoji face when it has them.</summary>
    public static bool PrefersEmoji(int cp) =>
        (cp is >= 0x1F000 and <= 0x1FAFF) || (cp is >= 0x2600 and <= 0x27BF) || (cp is >= 0x2B00 and <= 0x2BFF) ||
        cp is 0x2764 or 0x203C or 0x2049 or 0x2122 or 0x2139 or (>= 0x2194 and <= 0x21AA) or 0x231A or 0x231B or 0x2328 or 0x23CF or (>= 0x23E9 and <= 0x23FA);
}
