/*
 * Recreates on disk what an interrupted save or a bad file would leave, then opens new Preferences
 * on it and checks values and log. The Save helper writes through Preferences itself, so the
 * damaged bytes start from the real format. Each test case has its own temporary folder, made with
 * the instance and deleted by Dispose.
 */
using System.Text;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Storage;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>The app killed at any moment of a save: the next start finds the old values, the new ones, or defaults with a warning.</summary>
public sealed class PreferencesKillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmoor-prefs-kill-").FullName;
    private readonly Logger _log = new(() => 0);

    private string FilePath => Path.Combine(_folder, "preferences.json");

    [Fact]
    public void A_kill_before_the_rename_leaves_the_old_file_whole_and_the_next_save_replaces_the_leftover()
    {
        Save(("volume", "3"), ("name", "سارا"));
        var whole = File.ReadAllBytes(FilePath);
        // Half the content under the .tmp name stands for a kill during the write, before the
        // rename that would put it in place.
        File.WriteAllBytes(FilePath + ".tmp", whole[..(whole.Length / 2)]);

        var preferences = new Preferences(FilePath, _log);
        Assert.Equal((3, "سارا"), (preferences.GetInt("volume"), preferences.GetString("name")));
        Assert.Empty(_log.Recent);

        preferences.SetInt("volume", 9);
        preferences.Save();
        // The folder holding one file shows that the save used up the leftover .tmp.
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
        Assert.Equal(9, new Preferences(FilePath, _log).GetInt("volume"));
    }

    [Fact]
    public void A_file_cut_short_at_any_length_gives_defaults_and_one_warning()
    {
        Save(("volume", "3"), ("theme", "شب"), ("LastLobbyId", "12"));
        var whole = File.ReadAllBytes(FilePath);

        // Starts with an empty file and stops one byte short of the whole, which would load
        // normally.
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(FilePath, whole[..length]);
            // A new logger for each length, since Assert.Single below would count warnings from
            // earlier rounds.
            var log = new Logger(() => 0);

            var preferences = new Preferences(FilePath, log);

            // The fallback 5 differs from the saved 3, so a value rescued from the intact part of
            // the file would fail here.
            Assert.Equal(5, preferences.GetInt("volume", 5));
            Assert.Equal(LogLevel.Warning, Assert.Single(log.Recent).Level);
        }
    }

    [Theory]
    [InlineData("\ud800")]
    [InlineData("a\udc00b")]
    [InlineData("\u202e\u2066\u200d")]
    public void A_value_with_broken_or_hostile_characters_saves_and_loads_without_a_crash(string value)
    {
        Save(("name", value), ("volume", "4"));

        var again = new Preferences(FilePath, _log);

        Assert.Equal(4, again.GetInt("volume"));
        // Only the length is compared, so a broken half may come back as another single character
        // but may not vanish.
        Assert.Equal(value.Length, again.GetString("name").Length);
        Assert.DoesNotContain(_log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_file_nested_too_deep_gives_defaults()
    {
        // The brackets balance, so depth alone is what the reader can object to.
        File.WriteAllText(FilePath, "{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}", Encoding.UTF8);

        Assert.Equal(7, new Preferences(FilePath, _log).GetInt("a", 7));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Save(params (string Key, string Value)[] values)
    {
        var preferences = new Preferences(FilePath, _log);
        foreach (var (key, value) in values)
            preferences.SetString(key, value);
        preferences.Save();
    }
}
