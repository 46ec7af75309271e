/*
 * Checks that CodePoints.CapMarks, given a limit of four, drops the marks beyond the fourth on a
 * base character and leaves ordinary words and emoji sequences unchanged.
 */
using Quillmoor.Engine.Text;

namespace Quillmoor.Engine.Tests.Text;

public sealed class MarkCapTests
{
    /// <summary>
    /// The count restarts at the next base, and a mark written as a surrogate pair counts once.
    /// </summary>
    [Theory]
    [InlineData("سَلّامٌ", "سَلّامٌ")]
    [InlineData("ز\u0651\u064b\u0651\u064b\u0651\u064b\u0651", "ز\u0651\u064b\u0651\u064b")]
    [InlineData("a\u0301\u0301\u0301\u0301\u0301b\u0300\u0300\u0300\u0300\u0300\u0300", "a\u0301\u0301\u0301\u0301b\u0300\u0300\u0300\u0300")]
    [InlineData("👨‍👩‍👧‍👦🏳️‍🌈1️⃣", "👨‍👩‍👧‍👦🏳️‍🌈1️⃣")]
    [InlineData("a\U0001D167\U0001D167\U0001D167\U0001D167\U0001D167\U0001D167b", "a\U0001D167\U0001D167\U0001D167\U0001D167b")]
    [InlineData("x\u0301\U0001E8D0\u0301\U0001E8D0\u0301\U0001E8D0", "x\u0301\U0001E8D0\u0301\U0001E8D0")]
    [InlineData("a\ud800\u0301b", "a\ud800\u0301b")]
    [InlineData("", "")]
    public void A_letter_keeps_at_most_four_marks_and_real_text_is_untouched(string text, string shown)
    {
        Assert.Equal(shown, CodePoints.CapMarks(text, 4));
    }
}
