/*
 * Sorts the characters of a text into scripts, digits and marks in one pass and derives a
 * direction from them. Analyze is the way in; its result is an immutable value that UiText and
 * UiFont use to choose shaping, label switches and fonts. Digits, punctuation and marks do not
 * decide the direction; letters do.
 */
using System.Globalization;

namespace Quillmoor.Core.UI;

public enum UiTextDirection
{
    /// <summary>
    /// Also given to text that holds nothing but whitespace and tags.
    /// </summary>
    Empty = 0,
    Neutral = 1,
    Ltr = 2,
    Rtl = 3,
    Mixed = 4,
}

/// <summary>What one pass over a text found: scripts, digits, tags, marks and the direction they give.</summary>
public readonly record struct UiTextContent(
    UiTextDirection Direction,
    bool HasPersian,
    bool HasHebrew,
    bool HasLatin,
    bool HasPersianDigits,
    bool HasLatinDigits,
    bool HasRichTextTags,
    bool HasBidiMarks,
    bool HasPresentationForm,
    bool IsWhitespaceOnly,
    int Length)
{
    public static readonly UiTextContent Empty = new(UiTextDirection.Empty, false, false, false, false, false, false, false, false, true, 0);

    public bool NeedsShaping => (HasPersian || HasHebrew) && !HasPresentationForm;

    public bool IsRtlContext => Direction is UiTextDirection.Rtl or UiTextDirection.Mixed;

    public bool IsLtrContext => Direction == UiTextDirection.Ltr;

    /// <summary>
    /// Stricter than Direction being Empty: a text of two spaces has that direction, but its Length
    /// is 2.
    /// </summary>
    public bool IsEmpty => Length == 0;

    public static UiTextContent Analyze(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Empty;
        bool persian = false, hebrew = false, latin = false, faDigits = false, laDigits = false;
        bool tags = false, marks = false, shaped = false, whitespaceOnly = true, seen = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Jumps over a whole tag so its letters are not read as Latin: "<b>" sets tags alone.
            // A '<' with no later '>' falls through and counts as an ordinary character.
            if (c == '<' && text.IndexOf('>', i + 1) is var close and > 0)
            {
                tags = true;
                i = close;
                continue;
            }
            if (char.IsWhiteSpace(c))
                continue;
            whitespaceOnly = false;
            seen = true;
            // The first matching case wins, so digits must stand above the wide Arabic range that
            // contains them: U+06F1 sets faDigits, not persian. Characters no case names, such as
            // '!', still count as seen.
            switch (c)
            {
                case '\u2066' or '\u2067' or '\u2069' or '\u200E' or '\u200F': marks = true; break;
                case >= '0' and <= '9': laDigits = true; break;
                case >= '\u06F0' and <= '\u06F9' or >= '\u0660' and <= '\u0669': faDigits = true; break;
                case >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF': shaped = persian = true; break;
                case >= '\u00C0' and <= '\u024F' or >= 'A' and <= 'Z' or >= 'a' and <= 'z': latin = true; break;
                case >= '\u0600' and <= '\u06FF': persian = true; break;
                case >= '\u0590' and <= '\u05FF': hebrew = true; break;
            }
        }
        var rtl = persian || hebrew;
        // Persian with Latin gives Mixed, "abc 12" gives Ltr, and "12!" gives Neutral because it
        // has no letters.
        var direction = rtl && latin ? UiTextDirection.Mixed
            : rtl ? UiTextDirection.Rtl
            : latin ? UiTextDirection.Ltr
            : seen ? UiTextDirection.Neutral : UiTextDirection.Empty;
        // Length is that of the whole source text, tags and whitespace included.
        return new UiTextContent(direction, persian, hebrew, latin, faDigits, laDigits, tags, marks, shaped, whitespaceOnly, text.Length);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[{0}] fa={1} la={2} ", Direction, HasPersian, HasLatin) +
        string.Format(CultureInfo.InvariantCulture, "faD={0} laD={1} tags={2} ", HasPersianDigits, HasLatinDigits, HasRichTextTags) +
        string.Format(CultureInfo.InvariantCulture, "marks={0} shaped={1} len={2}", HasBidiMarks, HasPresentationForm, Length);
}
