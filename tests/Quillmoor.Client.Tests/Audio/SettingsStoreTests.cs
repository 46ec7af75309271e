/*
 * Checks how audio settings are stored, loaded and repaired. Two tests go through rig.Module and a
 * preferences file on disk, with a second app opened on the same path to prove what was written.
 * The others call AudioSettingsStore directly on a TestApp's preferences, with damaged, partial or
 * missing text. Changes made through the module reach the file only when a frame ends, so those
 * tests must step the app before they look.
 */
using Quillmoor.Audio;
using Quillmoor.Core.Json;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Audio;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Settings_survive_a_restart()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("quillmoor-prefs-").FullName, "prefs.json");
        // The first rig is disposed before the second opens the same file, so the values can come
        // only from what was stored.
        using (var first = new AudioRig(preferencesPath: path))
        {
            first.Module.SetVolume(AudioChannel.Reactions, 0.25f);
            first.Module.SetMute(AudioChannel.UI, true);
            first.Module.MasterVolume = 0.6f;
            first.Module.MasterMute = true;
            first.Module.MicBoostEnabled = true;
            first.Module.MicBoostAmount = 2.5f;
            first.App.Step();
        }
        using var second = new AudioRig(preferencesPath: path);
        var s = second.Module.Settings;
        Assert.Equal((0.25f, true, 0.6f, true, true, 2.5f), (s.reactionsVolume, s.uiMute, s.masterVolume, s.masterMute, s.micBoostEnabled, s.micBoostAmount));
        // A setting that nobody changed keeps its default.
        Assert.Equal(0.8f, s.sfxVolume);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void A_slider_dragged_through_many_values_in_one_frame_is_written_when_the_frame_ends()
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-prefs-").FullName;
        var path = Path.Combine(folder, "prefs.json");
        using (var rig = new AudioRig(preferencesPath: path))
        {
            // The loop sets 51 values, from 0 to 0.5. No file may exist until the frame ends, and
            // then it must hold the last value, 0.5.
            for (var i = 0; i <= 50; i++)
                rig.Module.SetVolume(AudioChannel.SFX, i / 100f);
            Assert.False(File.Exists(path));
            rig.App.Step();
            Assert.True(File.Exists(path));
        }
        // Load takes no path or engine, so a new app on the same file has to be alive while it
        // reads.
        using (new TestApp(preferencesPath: path))
            Assert.Equal(0.5f, AudioSettingsStore.Load().sfxVolume);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// One value of the wrong type, such as a number for musicMute, is enough to lose the whole
    /// text and get the defaults.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"masterVolume\": 0.3,")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{\"masterVolume\": \"loud\"}")]
    [InlineData("{\"musicMute\": 1}")]
    [InlineData("")]
    public void A_damaged_stored_text_gives_the_defaults(string stored)
    {
        using var app = new TestApp();
        app.Engine.Preferences.SetString(AudioSettingsStore.Key, stored);
        // Comparing the serialised forms covers all the stored fields at once. Loading must also
        // leave the damaged text as it was.
        Assert.Equal(Json.Serialize(new AudioSettingsData()), Json.Serialize(AudioSettingsStore.Load()));
        Assert.Equal(stored, app.Engine.Preferences.GetString(AudioSettingsStore.Key));
    }

    [Fact]
    public void Without_a_stored_text_the_defaults_hold_and_missing_keys_keep_theirs()
    {
        using var app = new TestApp();
        var defaults = AudioSettingsStore.Load();
        Assert.Equal((1f, 0.7f, 0.7f, 0.8f, false, 1.5f), (defaults.masterVolume, defaults.musicVolume, defaults.gameMusicVolume, defaults.abilitiesVolume, defaults.micBoostEnabled, defaults.micBoostAmount));

        // Values outside their range are limited, not rejected: master 7 becomes 1, boost -4
        // becomes 1 and UI volume -1 becomes 0. The music volume isn't in the text and keeps its
        // default of 0.7.
        app.Engine.Preferences.SetString(AudioSettingsStore.Key, """{"sfxVolume":0.2,"masterVolume":7,"micBoostAmount":-4,"uiVolume":-1}""");
        var partial = AudioSettingsStore.Load();
        Assert.Equal((0.2f, 1f, 1f, 0f, 0.7f), (partial.sfxVolume, partial.masterVolume, partial.micBoostAmount, partial.uiVolume, partial.musicVolume));
    }

    [Fact]
    public void The_stored_text_is_one_object_with_the_sixteen_keys_in_order()
    {
        using var app = new TestApp();
        AudioSettingsStore.Save(new AudioSettingsData { sfxMute = true });
        // The exact text is compared, so renaming, reordering or adding a setting fails here. A
        // renamed key would also make already stored values fall back to their defaults.
        Assert.Equal(
            """{"masterVolume":1,"masterMute":false,"musicVolume":0.7,"musicMute":false,"gameMusicVolume":0.7,"gameMusicMute":false,"sfxVolume":0.8,"sfxMute":true,"uiVolume":0.8,"uiMute":false,"reactionsVolume":0.8,"reactionsMute":false,"abilitiesVolume":0.8,"abilitiesMute":false,"micBoostEnabled":false,"micBoostAmount":1.5}""",
            app.Engine.Preferences.GetString(AudioSettingsStore.Key));
        AudioSettingsStore.Clear();
        Assert.False(app.Engine.Preferences.HasKey(AudioSettingsStore.Key));
    }
}
