/*
 * Checks how a single-line field edits its text: typing at the caret, arrows, Backspace,
 * selection, the clipboard and taps. Each test gets a focused field from FocusedField, sends keys
 * or taps through the host, and compares Text, CaretPosition or Selection. Positions are indexes
 * into the string in UTF-16 units, in reading order, so index 0 is at the right end of Persian
 * text.
 */
using System.Globalization;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Input;
using static Quillmoor.Engine.Tests.Hosting.Widgets;

namespace Quillmoor.Engine.Tests.UI;

public sealed class InputFieldTests
{
    [Fact]
    public void Typed_text_goes_in_at_the_caret()
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        var changes = new List<string>();
        field.ValueChanged += changes.Add;

        host.Type("سلام");
        // Home goes to index 0, the start in reading order, so the quote mark lands before the
        // Persian word even though that start is on the right.
        host.Press(Key.Home);
        host.Type("«");
        host.Press(Key.End);
        host.Type(" Sara");

        Assert.Equal("«سلام Sara", field.Text);
        Assert.Equal(field.Text.Length, field.CaretPosition);
        // Each Type call raises one change with the whole new text, not one for each character.
        Assert.Equal(["سلام", "«سلام", "«سلام Sara"], changes);
    }

    [Theory]
    [InlineData("سلام", Key.Right, 3)]
    [InlineData("سلام", Key.Left, 4)]
    [InlineData("Sara", Key.Left, 3)]
    [InlineData("Sara", Key.Right, 4)]
    public void Arrows_move_the_caret_the_way_the_text_reads(string text, Key key, int caret)
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        host.Type(text);

        host.Press(key);

        Assert.Equal(caret, field.CaretPosition);
    }

    /// <summary>
    /// Each row is the text, the caret in UTF-16 units and what Backspace leaves. A letter goes
    /// together with its marks, so "بِن" at 2 leaves "ن". A caret inside a pair or a marked letter
    /// counts as standing before it: "a😀b" at 2 loses the "a", and "بِن" at 1 has nothing to erase.
    /// </summary>
    public static TheoryData<string, int, string> Erasures => new()
    {
        { "a😀", 3, "a" },
        { "😀😀", 4, "😀" },
        { "❤️", 2, "" },
        { "e\u0301", 2, "" },
        { "سلامِ", 5, "سلا" },
        { "بِن", 3, "بِ" },
        { "بِن", 2, "ن" },
        { "بِن", 1, "بِن" },
        { "a😀b", 2, "😀b" },
    };

    [Theory]
    [MemberData(nameof(Erasures))]
    public void Backspace_never_splits_a_surrogate_pair_or_leaves_a_lone_mark(string text, int caret, string left)
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        field.Text = text;
        // The caret is placed by index, since some rows need it in the middle of a surrogate pair
        // or between a letter and its mark.
        field.MoveCaret(caret);

        host.Press(Key.Backspace);

        Assert.Equal(left, field.Text);
        Assert.False(StartsBroken(field.Text));
    }

    [Fact]
    public void A_selection_is_copied_cut_and_replaced_by_a_paste_on_one_line()
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        host.Type("hello world");
        host.Press(Key.Home);
        // Five steps with Shift held from index 0 select "hello", which is the range (0, 5).
        for (var i = 0; i < 5; i++)
            host.Press(Key.Right, KeyModifiers.Shift);
        Assert.Equal((0, 5), field.Selection);

        host.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("hello", host.Clipboard.GetText());
        host.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(" world", field.Text);

        // The line break is two characters but becomes a single space, so the pasted text is "big
        // new" and the caret ends after its seventh character.
        host.Clipboard.SetText("big\r\nnew");
        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("big new", field.Text);
        Assert.Equal(7, field.CaretPosition);
    }

    [Fact]
    public void A_tap_puts_the_caret_at_the_nearer_end_of_the_text()
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        host.Type("سلام دنیا");
        var bounds = Bounds(field.GameObject);

        // Persian starts at the right, so a tap near the right edge gives index 0 and one near the
        // left edge gives the text's length. Bounds are in UI units and ClickAt takes window
        // pixels, hence the conversion.
        host.ClickAt(host.Ui.Metrics.ToPixels(new(bounds.Right - 10, bounds.MidY)));
        Assert.Equal(0, field.CaretPosition);

        host.ClickAt(host.Ui.Metrics.ToPixels(new(bounds.Left + 10, bounds.MidY)));
        Assert.Equal(field.Text.Length, field.CaretPosition);
    }

    /// <summary>
    /// Makes a screen with one field and focuses it by a click, as a user would. The assertion
    /// stops a test here if the click missed, before its typing could go astray.
    /// InputFieldContentTests uses it too.
    /// </summary>
    internal static InputField FocusedField(TestHost host)
    {
        var field = Field(host.Screen(), "Field");
        host.Click("Field");
        Assert.Same(field, host.Ui.Focused);
        return field;
    }

    /// <summary>True when the text starts with a mark or with half of a surrogate pair.</summary>
    private static bool StartsBroken(string text) =>
        text.Length > 0 && (char.IsLowSurrogate(text[0]) ||
            CharUnicodeInfo.GetUnicodeCategory(text[0]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);
}
