using System.Globalization;
using System.Text;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>
/// Text a player typed, made safe to show to others: control characters and explicit
/// direction marks go, the zero-width (non-)joiners of Persian words and emoji stay, ends are trimmed.
/// </summary>
internal static class CleanText
{
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char ZeroWidthJoiner = '\u200D';

    public static string Of(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var clean = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c is ZeroWidthNonJoiner or ZeroWidthJoiner || !IsUnsafe(c))
                clean.Append(c);
        }
        return clean.ToString().Trim();
    }

    private static bool IsUnsafe(char c) => CharUnicodeInfo.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse => true,
        _ => false,
    };
}
