/*
 * Pins down the small input rules behind the lobby forms: password digits, timer limits, slider
 * rounding and the choice of preview picture. Password rules are called as plain functions, while
 * the others read a control that each test builds on its own test app.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.LobbyList;

public sealed class FormRuleTests
{
    /// <summary>
    /// Digits are taken in order until four are kept, so 12345 loses its 5. Persian and Arabic
    /// digits are dropped and not converted, which is why 1٢3٤ leaves 13.
    /// </summary>
    [Theory]
    [InlineData("ab-12345", "1234")]
    [InlineData("۱۲۳۴", "")]
    [InlineData("1٢3٤", "13")]
    [InlineData(" 0 9 8 ", "098")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_password_keeps_its_first_four_ascii_digits_in_order(string? typed, string kept) =>
        Assert.Equal(kept, LobbyPasswordInput.Filter(typed));

    /// <summary>
    /// Validation does not trim or filter: five digits or an inner space make the password invalid.
    /// </summary>
    [Theory]
    [InlineData("1234", true)]
    [InlineData("0000", true)]
    [InlineData("123", false)]
    [InlineData("12345", false)]
    [InlineData("۱۲۳۴", false)]
    [InlineData("12 4", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_password_is_exactly_four_ascii_digits(string? password, bool valid) =>
        Assert.Equal(valid, LobbyPasswordInput.IsValid(password));

    /// <summary>
    /// A readable number outside the range is clamped, so -7 gives 5, while unreadable text gives
    /// null and leaves the choice of default to the caller. Surrounding spaces and a plus sign are
    /// accepted; Persian digits are not.
    /// </summary>
    [Theory]
    [InlineData("3", 5)]
    [InlineData("1000", 300)]
    [InlineData("300", 300)]
    [InlineData("120", 120)]
    [InlineData(" +45 ", 45)]
    [InlineData("-7", 5)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("۱۲۰", null)]
    [InlineData("12s", null)]
    public void A_timer_is_held_between_five_and_three_hundred_seconds_and_unreadable_text_is_none(string text, int? seconds)
    {
        using var app = new TestApp();
        var field = new GameObject(app.Engine, "Timer").AddComponent<InputField>();
        field.Text = text;

        Assert.Equal(seconds, LobbyFormRules.ReadTimer(field));
        // 77 is no case's own result, so seeing it means the fallback was used. A missing field
        // falls back in the same way.
        Assert.Equal(seconds ?? 77, LobbyFormRules.ReadTimer(field, 77));
        Assert.Equal(77, LobbyFormRules.ReadTimer(null, 77));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(1.49f, 1)]
    [InlineData(4f, 4)]
    public void A_skin_slider_rounds_halves_to_the_even_neighbour(float value, int design)
    {
        using var app = new TestApp();
        var slider = new GameObject(app.Engine, "Skin").AddComponent<Slider>();
        // The range is set before the value so that each case's value lies within it when
        // assigned.
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.Value = value;

        Assert.Equal(design, LobbyFormRules.Rounded(slider));
    }

    /// <summary>
    /// The index is the value minus the slider's minimum, held to the last picture. With four
    /// pictures, minimum 1 and value 2 give index 1, and value 9 would give 8 but stops at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(1, 9, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 2)]
    public void A_preview_shows_the_sliders_picture_from_the_forms_own_list_first(float min, float value, int picture)
    {
        using var app = new TestApp();
        var slider = new GameObject(app.Engine, "Skin").AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = 10;
        slider.Value = value;
        var pictures = LobbySkinArt.Series(app.Engine.Resources, LobbySkinArt.Rooms);
        Assert.Equal(4, pictures.Length);

        Assert.Same(pictures[picture], LobbySkinPreviews.Pick(pictures, null, slider));
        // The second list is used when the first is empty. With no pictures at all, or no slider,
        // there is nothing to show and the result is null.
        Assert.Same(pictures[picture], LobbySkinPreviews.Pick([], pictures, slider));
        Assert.Null(LobbySkinPreviews.Pick([], null, slider));
        Assert.Null(LobbySkinPreviews.Pick(pictures, pictures, null));
    }
}
