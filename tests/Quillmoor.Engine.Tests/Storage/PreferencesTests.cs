/*
 * Tests Preferences against real files: values are written through one instance and read back
 * through a new one, so what is compared has been through the disk and not just through memory.
 * The test class is created anew for each case, which gives every case its own temporary folder
 * and log, and Dispose removes the folder afterwards.
 */
using System.Text;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Storage;
using Quillmoor.Engine.Tests.Hosting;

namespace Quillmoor.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmoor-prefs-").FullName;
    private readonly Logger _log = new(() => 0);

    private string FilePath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void Values_survive_a_save_and_a_fresh_load()
    {
        var preferences = new Preferences(FilePath, _log);
        preferences.SetString("name", "سارا «Sara»");
        preferences.SetInt("volume", -7);
        preferences.SetFloat("scale", 0.1f);
        preferences.SetString("gone", "x");
        preferences.DeleteKey("gone");
        preferences.Save();

        var again = new Preferences(FilePath, _log);

        Assert.Equal("سارا «Sara»", again.GetString("name"));
        Assert.Equal(-7, again.GetInt("volume"));
        // Compared without a tolerance: the stored form must give back exactly the same float.
        Assert.Equal(0.1f, again.GetFloat("scale"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(5, again.GetInt("missing", 5));
        // The key exists but its text is no integer, so the caller's default comes back instead of
        // an exception.
        Assert.Equal(3, again.GetInt("name", 3));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        // A leftover temporary file must neither block the save nor survive it. The second save
        // then covers replacing a file that already exists.
        File.WriteAllText(FilePath + ".tmp", "left by a crash");
        var preferences = new Preferences(FilePath, _log);
        preferences.SetString("a", "1");
        preferences.Save();
        preferences.SetString("a", "2");
        preferences.Save();

        Assert.Equal([FilePath], Directory.GetFiles(_folder));
        Assert.Equal("2", new Preferences(FilePath, _log).GetString("a"));
    }

    /// <summary>
    /// Well-formed JSON can count as damaged too: an array, a bare string, or an object whose value
    /// is a number, as in the volume case, since values are expected as strings.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"volume\": 3}")]
    [InlineData("{\"a\": \"1\"} trailing")]
    [InlineData("\u00ff\u00fe\u0000garbage")]
    public void A_damaged_file_is_set_aside_with_a_warning_and_defaults_are_used(string content)
    {
        // Latin-1 writes each character up to U+00FF as one byte, so the content can hold
        // arbitrary bytes and be compared byte for byte with the file set aside.
        File.WriteAllText(FilePath, content, Encoding.Latin1);

        var preferences = new Preferences(FilePath, _log);

        Assert.False(preferences.HasKey("volume"));
        Assert.Equal(8, preferences.GetInt("volume", 8));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(Encoding.Latin1.GetBytes(content), File.ReadAllBytes(FilePath + ".damaged"));
        var warning = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);

        // After the damage the same instance must still be able to save under the normal path.
        preferences.SetInt("volume", 4);
        preferences.Save();
        Assert.Equal(4, new Preferences(FilePath, _log).GetInt("volume"));
    }

    [Fact]
    public void Quitting_the_engine_saves_what_changed()
    {
        using (var host = new TestHost(preferencesPath: FilePath))
        {
            host.Engine.Preferences.SetString("language", "fa");
            host.Engine.Quit();
        }

        // Read after the host is disposed, with no call to Save in the test.
        Assert.Equal("fa", new Preferences(FilePath, _log).GetString("language"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
