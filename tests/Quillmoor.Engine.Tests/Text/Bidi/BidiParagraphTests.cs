/*
 * Tests BidiParagraph on short texts whose levels and orders can be worked out by hand, then on
 * deep nesting and on memory use. Resolve fixes the levels of the whole paragraph; GetLineLevels
 * and GetVisualOrder then take a start and an exclusive end in code points and apply the rules
 * that depend on where a line stops. Even levels run left to right and odd ones right to left,
 * which explains most of the expected numbers.
 */
using Quillmoor.Engine.Text.Bidi;

namespace Quillmoor.Engine.Tests.Text.Bidi;

public sealed class BidiParagraphTests
{
    [Fact]
    public void Code_points_map_to_and_from_their_utf16_indices()
    {
        var paragraph = BidiParagraph.Resolve("a😀ب".AsSpan(), BidiDirection.Auto);

        Assert.Equal(3, paragraph.Length);
        // The emoji takes units 1 and 2, so the next character starts at 3. The extra last entry
        // is the end of the text, one more than there are code points.
        Assert.Equal([0, 1, 3, 4], paragraph.Utf16Indices.ToArray());
        // Unit 2, the second half of the emoji, maps back to the emoji itself, and the end
        // position 4 maps to the paragraph length.
        Assert.Equal([0, 1, 1, 2, 3], Enumerable.Range(0, 5).Select(paragraph.GetCodePointIndex));
    }

    [Fact]
    public void Utf16_text_and_its_code_points_resolve_alike()
    {
        const string Text = "سلام 😀 (Sara) ۱۲۳ \u2067abc\u2069.";
        var fromText = BidiParagraph.Resolve(Text.AsSpan(), BidiDirection.Auto);
        var codePoints = Text.EnumerateRunes().Select(r => r.Value).ToArray();
        var fromCodePoints = BidiParagraph.Resolve(codePoints, BidiDirection.Auto);

        Assert.Equal(fromCodePoints.Levels.ToArray(), fromText.Levels.ToArray());
        Assert.Equal(fromCodePoints.Utf16Indices.ToArray(), fromText.Utf16Indices.ToArray());
        Assert.Equal(fromCodePoints.GetVisualOrder(0, codePoints.Length), fromText.GetVisualOrder(0, fromText.Length));
    }

    // Built from numbers: test data strings with lone surrogates do not survive serialisation.
    [Theory]
    [InlineData(new[] { 0xD83D }, new byte[] { 2 })]
    [InlineData(new[] { 0x0628, 0xDE00 }, new byte[] { 1, 2 })]
    [InlineData(new[] { 0xDE00, 0xD83D, 0x0628 }, new byte[] { 2, 2, 1 })]
    public void Lone_surrogates_count_as_left_to_right_code_points(int[] units, byte[] levels)
    {
        var text = new string([.. units.Select(u => (char)u)]);
        var paragraph = BidiParagraph.Resolve(text.AsSpan(), BidiDirection.RightToLeft);

        Assert.Equal(levels, paragraph.Levels.ToArray());
        Assert.Equal(text.Length, paragraph.Length);
    }

    [Fact]
    public void Removed_characters_take_the_level_before_them_and_keep_their_place()
    {
        // a RLE ب PDF c
        var paragraph = BidiParagraph.Resolve("a\u202Bب\u202Cc".AsSpan(), BidiDirection.LeftToRight);

        // RLE takes 0 from the a before it, and PDF takes 1 from the Arabic letter. Positions 2
        // and 3 then form a level 1 run, which is why they swap in the visual order.
        Assert.Equal([0, 0, 1, 1, 0], paragraph.Levels.ToArray());
        Assert.Equal([0, 1, 3, 2, 4], paragraph.GetVisualOrder(0, 5));
    }

    [Fact]
    public void A_removed_character_at_the_start_takes_the_paragraph_level()
    {
        var paragraph = BidiParagraph.Resolve("\u200Dab".AsSpan(), BidiDirection.RightToLeft);

        Assert.Equal([1, 2, 2], paragraph.Levels.ToArray());
    }

    [Fact]
    public void Whitespace_at_the_end_of_each_line_returns_to_the_paragraph_level()
    {
        var paragraph = BidiParagraph.Resolve("אבג דהו xyz".AsSpan(), BidiDirection.LeftToRight);

        // Between two Hebrew words the space has level 1. Ending a line right after it puts it at
        // the paragraph's 0, so the level depends on the line and not on the paragraph alone.
        Assert.Equal(1, paragraph.Levels[3]);
        Assert.Equal([1, 1, 1, 0], paragraph.GetLineLevels(0, 4));
        Assert.Equal([2, 1, 0, 3], paragraph.GetVisualOrder(0, 4));
        // The order is relative to the start of the line: 0 stands for code point 4 of the
        // paragraph.
        Assert.Equal([2, 1, 0, 3, 4, 5, 6], paragraph.GetVisualOrder(4, 11));
    }

    [Fact]
    public void A_tab_returns_to_the_paragraph_level_with_the_spaces_before_it()
    {
        var paragraph = BidiParagraph.Resolve("abc  \tdef".AsSpan(), BidiDirection.RightToLeft);

        Assert.Equal([2, 2, 2, 1, 1, 1, 2, 2, 2], paragraph.GetLineLevels(0, 9));
        // The level 2 runs are reversed first and then the whole line, so abc and def each read
        // forwards again but change sides around the tab and spaces.
        Assert.Equal([6, 7, 8, 5, 4, 3, 0, 1, 2], paragraph.GetVisualOrder(0, 9));
    }

    [Fact]
    public void A_paragraph_separator_inside_the_text_ends_the_embeddings_before_it()
    {
        var paragraph = BidiParagraph.Resolve("\u202Ba\u2029b".AsSpan(), BidiDirection.LeftToRight);

        // Inside the embedding the a rises to 2. The separator itself and the b after it are back
        // at 0, although no PDF closed the embedding.
        Assert.Equal([0, 2, 0, 0], paragraph.Levels.ToArray());
    }

    [Theory]
    [InlineData(BidiDirection.Auto, 0)]
    [InlineData(BidiDirection.RightToLeft, 1)]
    public void Empty_text_has_a_paragraph_level_and_no_order(BidiDirection direction, int level)
    {
        var paragraph = BidiParagraph.Resolve(ReadOnlySpan<char>.Empty, direction);

        // Without a strong character to go by, Auto settles on level 0.
        Assert.Equal(level, paragraph.ParagraphLevel);
        Assert.Empty(paragraph.GetVisualOrder(0, 0));
        Assert.Empty(paragraph.GetLineLevels(0, 0));
    }

    /// <summary>
    /// One case for each broken bound: a negative start, a start after the end, and an end past the
    /// length of 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(3, 2)]
    [InlineData(0, 6)]
    public void Lines_outside_the_paragraph_are_refused(int start, int end)
    {
        var paragraph = BidiParagraph.Resolve("abcde".AsSpan(), BidiDirection.Auto);

        Assert.Throws<ArgumentOutOfRangeException>(() => paragraph.GetLineLevels(start, end));
        Assert.Throws<ArgumentOutOfRangeException>(() => paragraph.GetVisualOrder(start, end));
    }

    /// <summary>
    /// The texts go past the limits on purpose: 200 nested embeddings, 600 isolates with 200
    /// closers, 200 open brackets, and closers that have nothing to close. All characters fit in
    /// one UTF-16 unit, so text.Length is also the paragraph length.
    /// </summary>
    public static TheoryData<string> DeeplyNestedTexts => new()
    {
        string.Concat(Enumerable.Repeat("\u202Bא\u202Ab", 100)),
        string.Concat(Enumerable.Repeat("\u2067א\u2066b", 300)) + new string('\u2069', 200),
        string.Concat(Enumerable.Repeat("(א[b", 100)) + string.Concat(Enumerable.Repeat("]b)א", 100)),
        new string('\u2069', 50) + new string('\u202C', 50) + "a" + new string(')', 50),
    };

    [Theory]
    [MemberData(nameof(DeeplyNestedTexts))]
    public void Deep_nesting_stays_within_the_deepest_level(string text)
    {
        var paragraph = BidiParagraph.Resolve(text.AsSpan(), BidiDirection.Auto);

        // Explicit nesting stops at level 125; left-to-right text inside that odd level is raised
        // by one more, to 126.
        Assert.All(paragraph.Levels.ToArray(), level => Assert.InRange(level, 0, 126));
        // Sorted, the order must be each index exactly once, so no character is lost or repeated.
        Assert.Equal(Enumerable.Range(0, text.Length), paragraph.GetVisualOrder(0, text.Length).Order());
    }

    [Fact]
    public void Resolving_a_line_allocates_little_beyond_its_results()
    {
        var text = string.Concat(Enumerable.Repeat("سلام Sara (VIP) ۱۲۳، ", 10))[..200];
        // A first run takes the one-time allocations, so the measurement below sees an ordinary
        // call.
        BidiParagraph.Resolve(text.AsSpan(), BidiDirection.RightToLeft).GetVisualOrder(0, 200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var paragraph = BidiParagraph.Resolve(text.AsSpan(), BidiDirection.RightToLeft);
        // Counts this thread alone, so tests running in parallel do not disturb the figure. At 200
        // characters the estimate below is some 1200 bytes, and the limit leaves 400 for overhead.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Classes, levels and UTF-16 indices: about 6 bytes a character.
        Assert.InRange(allocated, 0, 1600);
        Assert.Equal(200, paragraph.Length);
    }
}
