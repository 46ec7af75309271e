/*
 * Runs short mixed lines of Persian, Latin, digits and emoji through the bidirectional algorithm
 * and compares the drawn order with a hand-built one. A row of Lines reaches the theory, whose
 * Draw helper resolves the text as one paragraph, treats all of it as a single line and walks its
 * visual order. Backwards turns the Persian words of the expected strings round, so the rows can
 * be typed in logical order.
 */
using System.Text;
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Tests.Text.Bidi;

/// <summary>
/// Lines as the app shows them. Each expected string is what is drawn from left to right, so its
/// right-to-left words are spelt backwards.
/// </summary>
public sealed class PersianTextTests
{
    /// <summary>
    /// Digits stay outside Backwards because a number reads left to right even within Persian text.
    /// </summary>
    public static TheoryData<string, BidiDirection, string> Lines => new()
    {
        { "به باشگاه VIP خوش آمدید", BidiDirection.RightToLeft, $"{Backwards("خوش آمدید")} VIP {Backwards("به باشگاه")}" },
        { "قیمت (۱۲۳) تومان", BidiDirection.RightToLeft, $"{Backwards("تومان")} (۱۲۳) {Backwards("قیمت")}" },
        { "پیام از (Sara Jones) رسید", BidiDirection.RightToLeft, $"{Backwards("رسید")} (Sara Jones) {Backwards("پیام از")}" },
        { "کاربر Ali (admin)", BidiDirection.RightToLeft, $"Ali (admin) {Backwards("کاربر")}" },
        { "خوش آمدی Sara!", BidiDirection.RightToLeft, $"!Sara {Backwards("خوش آمدی")}" },
        { "ساعت 10:30 شروع", BidiDirection.RightToLeft, $"{Backwards("شروع")} 10:30 {Backwards("ساعت")}" },
        { "۵۰٪ تخفیف", BidiDirection.RightToLeft, $"{Backwards("تخفیف")} ۵۰٪" },
        { "شماره: \u2066+98 912 345 6789\u2069", BidiDirection.RightToLeft, $"+98 912 345 6789 {Backwards("شماره:")}" },
        { "سلام 👋 Sara", BidiDirection.RightToLeft, $"Sara 👋 {Backwards("سلام")}" },
        { "می\u200Cخواهم VIP شوم", BidiDirection.RightToLeft, $"{Backwards("شوم")} VIP {Backwards("می\u200Cخواهم")}" },
        { "Room (اتاق) 5", BidiDirection.LeftToRight, $"Room ({Backwards("اتاق")}) 5" },
        { "سلام Sara!", BidiDirection.Auto, $"!Sara {Backwards("سلام")}" },
        { "Sara سلام!", BidiDirection.Auto, $"Sara {Backwards("سلام")}!" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_are_drawn_in_reading_order(string text, BidiDirection direction, string expected) =>
        Assert.Equal(expected, Draw(text, direction));

    /// <summary>
    /// The characters in visual order, mirrored at odd levels (L4), leaving out the directional
    /// formatting characters, which have no glyph.
    /// </summary>
    private static string Draw(string text, BidiDirection direction)
    {
        var paragraph = BidiParagraph.Resolve(text.AsSpan(), direction);
        var levels = paragraph.GetLineLevels(0, paragraph.Length);
        var drawn = new StringBuilder();
        foreach (var index in paragraph.GetVisualOrder(0, paragraph.Length))
        {
            // Visual order counts code points, not UTF-16 units, so Utf16Indices leads back into
            // the string: in "سلام 👋 Sara" the S is code point 7 but stands at 8.
            var codePoint = char.ConvertToUtf32(text, paragraph.Utf16Indices[index]);
            // The range test needs the enum to keep LRE to PDI side by side.
            if (BidiCharacter.GetClass(codePoint) is >= BidiClass.LRE and <= BidiClass.PDI)
                continue;
            // Brackets around ۱۲۳ sit at an odd level: visited in reverse and mirrored, they still
            // read "(۱۲۳)".
            if (levels[index] % 2 == 1)
                codePoint = BidiCharacter.GetMirror(codePoint);
            drawn.Append(char.ConvertFromUtf32(codePoint));
        }
        return drawn.ToString();
    }

    /// <summary>
    /// Reverses UTF-16 units, so the argument must hold no surrogate pairs.
    /// </summary>
    private static string Backwards(string text) => new([.. text.Reverse()]);
}
