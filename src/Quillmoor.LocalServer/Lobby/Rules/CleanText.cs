using System.Globalization;
using System.Text;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>
/// Text a player typed, made safe to show to others, read by code point so that characters beyond
/// the basic plane are judged as themselves: control and format characters (explicit direction
/// marks, tag characters, musical formatting), separators, private-use characters, noncharacters,
/// broken surrogates and the Hangul fillers go; the zero-width (non-)joiners of Persian words and
/// emoji stay; ends are trimmed. Text with nothing visible left is no text at all.
/// </summary>
internal static class CleanText
{
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;
    private const int BrailleBlank = 0x2800;

    public static string Of(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var clean = new StringBuilder(text.Length);
        var visible = false;
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            if (status != System.Buffers.OperationStatus.Done || IsUnsafe(rune))
                continue;
            clean.Append(rune.ToString());
            visible |= IsVisible(rune);
        }
        return visible ? clean.ToString().Trim() : "";
    }

    private static bool IsUnsafe(Rune rune)
    {
        if (rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner)
            return false;
        if (IsNoncharacter(rune.Value) || IsFiller(rune.Value))
            return true;
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate;
    }

    /// <summary>Whether the character shows anything by itself: spaces, joiners and marks alone do not.</summary>
    private static bool IsVisible(Rune rune)
        => rune.Value != BrailleBlank && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.SpaceSeparator
            or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format);

    /// <summary>U+FDD0 to U+FDEF and the last two code points of every plane are never characters.</summary>
    private static bool IsNoncharacter(int value) => value is >= 0xFDD0 and <= 0xFDEF || (value & 0xFFFE) == 0xFFFE;

    /// <summary>Letters by category that only pad a syllable, and so show nothing.</summary>
    private static bool IsFiller(int value) => value is 0x115F or 0x1160 or 0x3164 or 0xFFA0;
}
