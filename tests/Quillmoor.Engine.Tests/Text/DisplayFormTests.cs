using System.Text;
using Quillmoor.Engine.Text;

namespace Quillmoor.Engine.Tests.Text;

/// <summary>
/// Expected display forms are written left to right as a renderer that neither shapes nor reorders
/// would draw them, so right-to-left words appear last letter first.
/// </summary>
public sealed class DisplayFormTests
{
    private static readonly DisplayFormOptions All = new();
    private static readonly DisplayFormOptions OrderOnly = new(PersianForms: false);

    public static TheoryData<string, string> PersianWords => new()
    {
        // meem isolated, lam-alef final, seen initial
        { "سلام", "\uFEE1\uFEFC\uFEB3" },
        // beh isolated (after alef), alef final, teh medial, keheh initial
        { "کتاب", "\uFE8F\uFE8E\uFE98\uFB90" },
        // meem isolated, alef final, farsi yeh medial, peh initial
        { "پیام", "\uFEE1\uFE8E\uFBFF\uFB58" },
        // meem final, heh initial, alef isolated, waw final, khah initial, ZWNJ, farsi yeh final, meem initial
        { "می\u200Cخواهم", "\uFEE2\uFEEB\uFE8D\uFEEE\uFEA7\u200C\uFBFD\uFEE3" },
        // zheh isolated, gaf and every other dual-joining letter of the Persian alphabet
        { "ژ", "\uFB8A" },
        { "گچ", "\uFB7B\uFB94" },
        // a kasra stays after its letter and does not break the join: noon final, beh initial + kasra
        { "بِن", "\uFEE6\uFE91\u0650" },
        // hamza has only its isolated form; the letters around it do not join it
        { "جزء", "\uFE80\uFEB0\uFE9F" },
    };

    [Theory]
    [MemberData(nameof(PersianWords))]
    public void Persian_words_take_the_forms_of_their_joining_positions(string word, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(word, All));

    [Theory]
    [InlineData("لا", "\uFEFB")]
    [InlineData("لآ", "\uFEF5")]
    [InlineData("گلاب", "\uFE8F\uFEFC\uFB94")]
    [InlineData("لَا", "\uFEFB\u064E")]
    [InlineData("ل\u200Cا", "\uFE8D\u200C\uFEDD")]
    public void Lam_and_alef_become_one_ligature_unless_a_non_joiner_parts_them(string word, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(word, All));

    [Fact]
    public void A_non_joiner_breaks_the_join_but_a_joiner_and_a_tatweel_make_one()
    {
        // beh isolated | beh isolated; beh initial and the joiner after it; beh final after a tatweel
        Assert.Equal("\uFE8F\u200C\uFE8F", DisplayForm.Of("ب\u200Cب", All));
        Assert.Equal("\uFE91\u200D", DisplayForm.Of("ب\u200D", All));
        Assert.Equal("\uFE90\u0640", DisplayForm.Of("ـب", All));
    }

    [Theory]
    [InlineData("ساعت 10:30 شروع", "عورش 10:30 تعاس")]
    [InlineData("قیمت ۱۲۵۰۰ تومان", "ناموت ۱۲۵۰۰ تمیق")]
    [InlineData("شماره +98 912 345", "345 912 98+ هرامش")]
    [InlineData("(سلام) [VIP]", "[VIP] (مالس)")]
    [InlineData("Room (اتاق) 5!", "Room (قاتا) 5!")]
    [InlineData("عدد ۲ < ۳", "۳ > ۲ ددع")]
    public void Lines_are_put_in_visual_order_with_numbers_kept_and_brackets_mirrored(string text, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(text, OrderOnly));

    [Theory]
    [InlineData("قیمت ۱۲۵۰۰ تومان", "ناموت ۰۰۵۲۱ تمیق")]
    [InlineData("Room 12", "Room 12")]
    [InlineData("Room 12 اتاق", "Room 12 قاتا")]
    public void Without_number_preservation_numbers_read_backwards_with_the_text_around_them(string text, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(text, OrderOnly with { PreserveNumbers = false }));

    [Theory]
    [InlineData("<b>سلام</b>", "<b>مالس</b>")]
    [InlineData("<color=#FFD700>سلام</color> دنیا", "ایند <color=#FFD700>مالس</color>")]
    [InlineData("سلام <b>Sara</b> جان", "ناج <b>Sara</b> مالس")]
    [InlineData("<size=30><b>خوش</b> آمدی</size>", "<size=30>یدمآ <b>شوخ</b></size>")]
    [InlineData("سلام<sprite=3>دنیا", "ایند<sprite=3>مالس")]
    [InlineData("به<b></b>تو", "وت<b></b>هب")]
    [InlineData("<b>سلام\nدنیا</b>", "<b>مالس\nایند</b>")]
    [InlineData("<color=red>سلام دنیا", "<color=red>ایند مالس")]
    [InlineData("سلام</b>", "</b>مالس")]
    public void Tags_stay_whole_and_around_the_text_they_apply_to(string text, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(text, OrderOnly));

    [Fact]
    public void Tags_do_not_break_the_joining_of_the_letters_they_enclose()
    {
        // seen initial, then lam-alef final and meem isolated inside the bold span
        Assert.Equal("<b>\uFEE1\uFEFC</b>\uFEB3", DisplayForm.Of("س<b>لام</b>", All));
        Assert.Equal("<i>\uFEFB</i>", DisplayForm.Of("ل<i>ا</i>", All));
    }

    [Fact]
    public void Without_tag_handling_angle_brackets_are_text_reordered_and_mirrored_like_any_other()
    {
        Assert.Equal("<b>ایند</b> مالس", DisplayForm.Of("سلام <b>دنیا</b>", OrderOnly));
        Assert.Equal("<b/>ایند<b> مالس", DisplayForm.Of("سلام <b>دنیا</b>", OrderOnly with { RichTextTags = false }));
    }

    [Theory]
    [InlineData("سلام 👋🏽", "👋🏽 مالس")]
    [InlineData("خانواده 👨‍👩‍👧 ما", "ام 👨‍👩‍👧 هداوناخ")]
    [InlineData("ایران 🇮🇷", "🇮🇷 ناریا")]
    [InlineData("\u202Bسلام\u202C \u2066Sara\u2069", "Sara مالس")]
    public void Emoji_sequences_stay_whole_and_direction_controls_are_left_out(string text, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(text, OrderOnly));

    [Fact]
    public void Each_line_is_ordered_by_itself_and_the_builder_is_appended_to()
    {
        var builder = new StringBuilder("> ");

        DisplayForm.Write("سلام\r\nSara\nدنیا", builder, OrderOnly);

        Assert.Equal("> مالس\r\nSara\nایند", builder.ToString());
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("Sara", "Sara")]
    [InlineData("< >", "< >")]
    [InlineData("a<", "a<")]
    public void Empty_and_plain_text_is_handled(string? text, string expected) =>
        Assert.Equal(expected, DisplayForm.Of(text, All));

    [Fact]
    public void A_lone_surrogate_becomes_a_replacement_character()
    {
        Assert.Equal("\uFFFD", DisplayForm.Of("\uD83D", All));
        Assert.Equal("\uFFFD\uFE8F", DisplayForm.Of("ب" + '\uDE00', All));
    }

    [Fact]
    public void A_long_mixed_text_keeps_every_character_and_tag()
    {
        var text = string.Concat(Enumerable.Repeat("سلام Sara <b>۱۲۳</b> (😀) می\u200Cخواهم\n", 500));

        var shown = DisplayForm.Of(text, OrderOnly);

        Assert.Equal(Sorted(text), Sorted(shown));
        Assert.Equal(500, shown.Split('\n').Count(line => line.Contains("<b>۱۲۳</b>", StringComparison.Ordinal)));

        static string Sorted(string s) => new([.. s.Select(c => c == ')' ? '(' : c).Order()]);
    }
}
