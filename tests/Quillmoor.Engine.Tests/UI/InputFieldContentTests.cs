/*
 * Feeds typed text, assigned text and compositions to one focused field and checks what it stores
 * against what it shows. Text holds the stored value, while DisplayText gives the shown one, with
 * bullets or an uncommitted composition in it. Each test takes its field from
 * InputFieldTests.FocusedField, which has already clicked it, so Type and Press reach it straight
 * away.
 */
using System.Globalization;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Input;
using static Quillmoor.Engine.Tests.Hosting.Widgets;
using static Quillmoor.Engine.Tests.UI.InputFieldTests;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>What a field accepts and how it shows it: masks, limits, digits, the input method's composition.</summary>
public sealed class InputFieldContentTests
{
    [Fact]
    public void A_password_is_shown_as_bullets_and_never_reaches_the_clipboard()
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        field.ContentType = InputContentType.Password;
        // This marks the clipboard: if it still reads "before" at the end, neither Control+C nor
        // Control+X wrote to it. The cut must leave the text alone too.
        host.Clipboard.SetText("before");

        host.Type("pa😀ss");
        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.C, KeyModifiers.Control);
        host.Press(Key.X, KeyModifiers.Control);
        host.Ui.PostComposition("ab", 2);
        host.Step();

        Assert.Equal("pa😀ss", field.Text);
        Assert.Equal("before", host.Clipboard.GetText());
        var shown = field.DisplayText(out _, out _, out _);
        Assert.DoesNotContain('a', shown);
        // The emoji is two UTF-16 units but one bullet, so the text gives five bullets and the
        // composition "ab" two more, seven in all.
        Assert.Equal(new string('\u2022', 7), shown);
    }

    [Theory]
    [InlineData(2, "a😀", "a")]
    [InlineData(3, "😀😀", "😀")]
    [InlineData(1, "😀", "")]
    [InlineData(4, "ab😀c", "ab😀")]
    public void The_character_limit_never_splits_a_surrogate_pair(int limit, string typed, string kept)
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        field.CharacterLimit = limit;

        host.Type(typed);
        Assert.Equal(kept, field.Text);

        // Assigning Text goes under the same limit as typing, so the doubled text is cut to the
        // same result.
        field.Text = typed + typed;
        Assert.Equal(kept, field.Text);
    }

    [Theory]
    [InlineData("۰۹۱۲ ۳۴۵", "0912345")]
    [InlineData("٤٥x6", "456")]
    [InlineData("-12.5", "125")]
    public void A_number_field_takes_persian_digits_as_ascii_and_drops_the_rest(string typed, string kept)
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        field.ContentType = InputContentType.IntegerNumber;

        host.Type(typed);

        Assert.Equal(kept, field.Text);
        // NumberStyles.None allows no sign, space or separator, so parsing succeeds only if plain
        // digits are left.
        Assert.True(long.TryParse(field.Text, NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public void A_composition_is_shown_at_the_caret_until_it_is_committed()
    {
        using var host = new TestHost(fonts: true);
        var field = FocusedField(host);
        var placeholder = Box(field.GameObject, "Placeholder").AddComponent<Label>();
        field.Placeholder = placeholder;
        host.Type("به ");

        // The committed text is three units long and the composition's own caret is at 1, so the
        // shown caret is at 3 + 1 = 4. Text stays as it was until the commit.
        host.Ui.PostComposition("سل", 1);
        host.Step();
        Assert.Equal("به ", field.Text);
        Assert.Equal("به سل", field.DisplayText(out var caret, out _, out _));
        Assert.Equal(4, caret);
        Assert.False(placeholder.GameObject.ActiveSelf);

        // Typed text commits in place of the composition and is not added after it, so "سل" must
        // not stay in front of "سلام".
        host.Type("سلام");
        Assert.Equal("به سلام", field.Text);
        Assert.Equal("", field.Composition);

        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.Backspace);
        Assert.True(placeholder.GameObject.ActiveSelf);
    }
}
