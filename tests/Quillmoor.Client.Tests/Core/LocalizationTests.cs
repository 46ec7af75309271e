/*
 * Checks text lookup by key: the stored language, the parsing of the table, and the change of
 * language. UILocalization answers with the bare key in brackets until a LocalizationManager has
 * been initialised, so the order of these two matters in the tests.
 */
using Quillmoor.Core.Localization;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class LocalizationTests
{
    /// <summary>
    /// The stored code is compared with its case: "EN" is not English and ends up as Persian. An
    /// unknown key is marked as missing, an empty one gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("en", "mic.open_settings", "Open settings")]
    [InlineData("EN", "mic.open_settings", "باز کردن تنظیمات")]
    [InlineData("fa", "mic.open_settings", "باز کردن تنظیمات")]
    [InlineData("fa", "no.such.key", "[MISSING:no.such.key]")]
    [InlineData("en", "", "")]
    public void Lookups_follow_the_stored_language_and_mark_what_is_missing(string language, string key, string expected)
    {
        using var app = new TestApp();
        app.Engine.Preferences.SetString(LocalizationManager.PrefLanguageKey, language);
        Assert.Equal("[" + key + "]", UILocalization.Get(key));
        new LocalizationManager().InitAsync();
        Assert.Equal(expected, UILocalization.Get(key));
    }

    [Fact]
    public void A_later_row_wins_and_rows_without_a_key_are_skipped()
    {
        var table = LocalizationDatabase.Parse("""
            {"entries":[{"key":"a","fa":"یک","en":"one"},{"key":"a","fa":"","en":"two"},{"key":"","fa":"x","en":"x"},null,{"key":"b","fa":"دو","en":""}]}
            """)!;
        Assert.Equal("two", table.Get("a")!.en);
        // The second row for "a" replaces the first as a whole, yet the key is listed twice; only
        // the null row and the one without a key drop out.
        Assert.Equal(["a", "a", "b"], table.AllKeys());
        Assert.False(table.Has(""));
    }

    [Fact]
    public void Setting_the_language_stores_and_announces_only_a_change()
    {
        using var app = new TestApp();
        var manager = new LocalizationManager();
        manager.InitAsync();
        var changes = new List<LocalizationLanguage>();
        manager.OnLanguageChanged += changes.Add;
        // Persian is already in force with nothing stored, so this is no change and must not write
        // the preference.
        manager.SetLanguage(LocalizationLanguage.Persian);
        Assert.False(app.Engine.Preferences.HasKey(LocalizationManager.PrefLanguageKey));
        manager.ToggleLanguage();
        Assert.Equal([LocalizationLanguage.English], changes);
        Assert.Equal("en", app.Engine.Preferences.GetString(LocalizationManager.PrefLanguageKey));
        Assert.Equal("Open settings", manager.Get("mic.open_settings"));
    }
}
