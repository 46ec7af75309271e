/*
 * Lays out text with real fonts and checks what a caller can see of the result: line ranges and
 * widths, glyphs, caret positions, hit tests and truncation. The tests build a block through the
 * host's TextLayout, read it and dispose of it, while the host itself lives until Dispose. Style
 * supplies the common text style, Width measures a string laid out without a width limit, and
 * EndsInEllipsis inspects the glyph at the reading end of a line.
 */
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TestHost _host = new(fonts: true);

    private TextLayout Layout => _host.Ui.Text;

    [Fact]
    public void A_mixed_line_reads_from_the_right_with_latin_and_digits_left_to_right_inside()
    {
        // 0 س 1 ل 2 ا 3 م, 5 S 6 a 7 r 8 a, 10 و, 12 ( 13 ۱ 14 ۲ 15 ۳ 16 ), 18 😀
        const string Text = "سلام Sara و (۱۲۳) 😀";
        using var block = Layout.Build(Text, Style());
        float X(int index) => block.CaretAt(index).X;

        Assert.True(block.RightToLeft);
        Assert.Single(block.Lines);
        // In a right-to-left line the caret before the first character stands at the right edge
        // and the one after the last at zero.
        Assert.Equal(block.Width, X(0), 0.5f);
        Assert.True(X(0) > X(1) && X(1) > X(2) && X(2) > X(3), "Persian reads right to left");
        Assert.True(X(5) < X(6) && X(6) < X(7) && X(7) < X(8), "Latin reads left to right");
        Assert.True(X(3) > X(8) && X(10) < X(5), "the Latin word sits between the Persian ones");
        Assert.True(X(13) < X(14) && X(14) < X(15), "digits read left to right");
        // A bracket's caret is at its right edge and a digit's at its left, so the closing bracket
        // may share its position with the first digit; hence <= there.
        Assert.True(X(12) > X(15) && X(16) <= X(13) && X(12) < X(10), "the brackets hold the number, after the word");
        Assert.True(X(18) < X(16), "the emoji comes last, at the left");
        Assert.Equal(0, X(Text.Length), 0.5f);
    }

    [Fact]
    public void Every_character_of_a_mixed_line_finds_a_glyph_and_emoji_come_from_the_colour_face()
    {
        using var block = Layout.Build("به باشگاه VIP خوش آمدی 😀👋🏽 «۱۲۳» [x]", Style());

        var pieces = block.Lines.SelectMany(l => l.Glyphs).ToList();
        // Glyph 0 is the one a font shows for a character it lacks.
        Assert.All(pieces, p => Assert.DoesNotContain((ushort)0, p.Ids));
        var emoji = Assert.Single(pieces, p => p.Typeface.FamilyName.Contains("Emoji", StringComparison.Ordinal));
        // Both emoji must come in one piece; the skin tone may merge with the hand or keep a glyph
        // of its own, giving two or three ids.
        Assert.InRange(emoji.Ids.Length, 2, 3);
    }

    [Theory]
    [InlineData("Login Successful \u2713")]
    [InlineData("Room Connected Successfully \u2713")]
    [InlineData("\u2713 انجام شد")]
    public void A_tick_that_no_face_holds_is_drawn_with_a_bundled_face_s_tick(string text)
    {
        using var block = Layout.Build(text, Style());

        var pieces = block.Lines.SelectMany(l => l.Glyphs).ToList();
        Assert.All(pieces, p => Assert.DoesNotContain((ushort)0, p.Ids));
        var tick = Assert.Single(pieces, p => p.Typeface.FamilyName.Contains("Emoji", StringComparison.Ordinal));
        Assert.Single(tick.Ids);
        var at = text.IndexOf('\u2713', StringComparison.Ordinal);
        // The difference is taken as absolute because in the row that opens with the tick the line
        // runs right to left, and the caret moves left across it.
        Assert.True(Math.Abs(block.CaretAt(at).X - block.CaretAt(at + 1).X) > 20, "the tick takes the room of a glyph");
    }

    [Fact]
    public void Lines_wrap_after_spaces()
    {
        var style = Style(BidiDirection.LeftToRight);
        // The width of both words together, so the first line has room for "alpha beta" and one
        // unit more.
        var oneWord = Width("alpha beta", style);

        using var block = Layout.Build("alpha beta gamma delta", style, oneWord + 1);

        // Ends are exclusive and the space at a break belongs to the line before it: "alpha beta "
        // is 0 to 11. The width check below passes because that trailing space is not counted.
        Assert.Equal([(0, 11), (11, 17), (17, 22)], block.Lines.Select(l => (l.Start, l.End)));
        Assert.All(block.Lines, l => Assert.True(l.Width <= oneWord + 1));
        Assert.False(block.Truncated);
    }

    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyz")]
    [InlineData("۱۲۳۴۵۶۷۸۹۰۱۲۳۴۵۶۷۸۹۰۱۲۳۴۵۶۷۸۹۰۱۲۳۴۵۶۷۸۹۰")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("بِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِبِ")]
    public void A_word_longer_than_the_line_breaks_inside_without_splitting_a_character(string word)
    {
        using var block = Layout.Build(word, Style(), 200);

        Assert.True(block.Lines.Count > 1);
        Assert.All(block.Lines, l => Assert.True(l.Width <= 200.5f, $"{l.Width} is wider than the line"));
        // The last line reaches the end of the word, so breaking has not dropped its tail.
        Assert.Equal(word.Length, block.Lines[^1].End);
        foreach (var line in block.Lines.Skip(1))
        {
            Assert.False(char.IsLowSurrogate(word[line.Start]));
            // U+0650 is a vowel mark on the letter before it; a line starting with it would have
            // parted the two.
            Assert.NotEqual('\u0650', word[line.Start]);
        }
    }

    [Theory]
    [InlineData("😀😀😀")]
    [InlineData("بِبِبِ")]
    [InlineData("😊 خوش آمدید")]
    public void A_line_narrower_than_one_character_holds_one_whole_character(string text)
    {
        using var block = Layout.Build(text, Style(), 5);

        Assert.Equal(text.Length, block.Lines[^1].End);
        // The first test guards the indexing, as a line may start at the very end of the text.
        Assert.All(block.Lines, l => Assert.False(l.Start < text.Length && (char.IsLowSurrogate(text[l.Start]) || text[l.Start] == '\u0650'), $"a line starts inside a character at {l.Start}"));
    }

    [Fact]
    public void A_text_cut_at_its_line_limit_ends_in_an_ellipsis_that_fits()
    {
        using var block = Layout.Build("یک دو سه چهار پنج شش هفت هشت نه ده یازده دوازده", Style() with { MaxLines = 2 }, 250);

        Assert.True(block.Truncated);
        Assert.Equal(2, block.Lines.Count);
        Assert.True(EndsInEllipsis(block.Lines[^1]));
        Assert.False(EndsInEllipsis(block.Lines[0]));
        Assert.All(block.Lines, l => Assert.True(l.Width <= 250.5f));
    }

    [Fact]
    public void A_line_that_may_not_wrap_and_is_too_wide_ends_in_an_ellipsis()
    {
        using var block = Layout.Build("نام کاربری خیلی خیلی طولانی", Style() with { Wrap = false }, 200);

        var line = Assert.Single(block.Lines);
        Assert.True(block.Truncated);
        Assert.True(EndsInEllipsis(line));
        Assert.True(line.Width <= 200.5f);
    }

    /// <summary>
    /// The second paragraph fits its line, so the ellipsis is there only because the third was left
    /// out.
    /// </summary>
    [Fact]
    public void When_the_line_limit_falls_between_paragraphs_the_last_shown_line_ends_in_an_ellipsis()
    {
        using var block = Layout.Build("اول\nدوم\nسوم", Style() with { MaxLines = 2 }, 600);

        Assert.True(block.Truncated);
        Assert.Equal(2, block.Lines.Count);
        Assert.True(EndsInEllipsis(block.Lines[1]));
    }

    /// <summary>
    /// Lone and misordered surrogates, a mark without a base, direction controls alone, bare line
    /// breaks, and long texts with and without places to break.
    /// </summary>
    public static TheoryData<string> Awkward => new()
    {
        "\uD83D",
        "\uDE00",
        "a\uDE00b",
        "سلام\uD83D",
        "\uD83D\uD83D\uDE00",
        "\u0650",
        "\u200F\u202E\u2067",
        "\r\n\n",
        new string('ب', 10_000),
        string.Concat(Enumerable.Repeat("سلام Sara 123 (😀) ", 600)),
    };

    [Theory]
    [MemberData(nameof(Awkward))]
    public void Awkward_or_huge_text_lays_out_and_draws_without_throwing(string text)
    {
        // The three styles take the text through free wrapping, a single cut line and a line
        // limit.
        foreach (var style in new[] { Style(), Style() with { Wrap = false }, Style() with { MaxLines = 3 } })
        {
            using var block = Layout.Build(text, style, 500);
            using var bitmap = new SKBitmap(600, 400);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();
            block.Draw(canvas, 0, 0, paint);
            Assert.InRange(block.HitTest(250, 10), 0, text.Length);
            Assert.True(float.IsFinite(block.CaretAt(text.Length).X));
        }
    }

    [Theory]
    [InlineData("سلام دنیا، خوش آمدید")]
    [InlineData("لالایی کودکانِ ما")]
    [InlineData("می\u200Cخواهم")]
    public void Carets_in_a_persian_line_run_from_right_to_left(string text)
    {
        using var block = Layout.Build(text, Style());

        // One caret more than there are characters: the last stands after the final one.
        var carets = Enumerable.Range(0, text.Length + 1).Select(i => block.CaretAt(i).X).ToArray();

        // Equal neighbours pass, since a character without width, such as U+200C, need not move
        // the caret.
        for (var i = 1; i < carets.Length; i++)
            Assert.True(carets[i] <= carets[i - 1] + 0.01f, $"caret {i} is right of caret {i - 1}");
        Assert.Equal(block.Width, carets[0], 0.5f);
        Assert.Equal(0, carets[^1], 0.5f);
        // Points beyond the edges land on the nearest end, and in this line the left edge is the
        // end of the text.
        Assert.Equal(text.Length, block.HitTest(-5, 10));
        Assert.Equal(0, block.HitTest(block.Width + 5, 10));
    }

    public void Dispose() => _host.Dispose();

    private static TextStyle Style(BidiDirection direction = BidiDirection.Auto) => new(FontRole.Body, 40, direction);

    private float Width(string text, TextStyle style)
    {
        using var block = Layout.Build(text, style);
        return block.Width;
    }

    /// <summary>
    /// Pieces and their ids are stored from left to right, so a right-to-left line ends at the
    /// first id of its first piece. The id is compared with the Body face's own ellipsis, so one
    /// drawn from another face would not be recognised.
    /// </summary>
    private bool EndsInEllipsis(TextLine line)
    {
        using var font = new SKFont(_host.Ui.Fonts.Get(FontRole.Body));
        var ellipsis = font.GetGlyph(0x2026);
        var pieces = line.Glyphs;
        var last = line.RightToLeft ? pieces[0].Ids[0] : pieces[^1].Ids[^1];
        return last == ellipsis;
    }
}
