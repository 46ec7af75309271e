using Quillmoor.Core.Json;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Audio;

/// <summary>Keeps <see cref="AudioSettingsData"/> as one JSON text in the stored preferences.</summary>
public static class AudioSettingsStore
{
    public const string Key = "quillmoor.settings.audio";

    /// <summary>
    /// The stored settings, or the defaults when there are none or the text cannot be read. Numbers
    /// outside their ranges (a hand-edited or damaged file) are brought back into them.
    /// </summary>
    public static AudioSettingsData Load()
    {
        var preferences = GameEngine.Current.Preferences;
        if (!preferences.HasKey(Key))
            return new AudioSettingsData();
        return Json.Deserialize<AudioSettingsData>(preferences.GetString(Key)) is { } stored
            ? Sanitized(stored)
            : new AudioSettingsData();
    }

    /// <summary>Writes the settings and flushes the preferences to storage at once; nothing for none.</summary>
    public static void Save(AudioSettingsData? data)
    {
        if (data is null)
            return;
        var preferences = GameEngine.Current.Preferences;
        preferences.SetString(Key, Json.Serialize(data));
        preferences.Save();
    }

    public static void Clear()
    {
        var preferences = GameEngine.Current.Preferences;
        preferences.DeleteKey(Key);
        preferences.Save();
    }

    private static AudioSettingsData Sanitized(AudioSettingsData data)
    {
        data.masterVolume = Level(data.masterVolume, 1f);
        foreach (var channel in Enum.GetValues<AudioChannel>())
            data.SetChannelVolume(channel, Level(data.GetChannelVolume(channel), new AudioSettingsData().GetChannelVolume(channel)));
        data.micBoostAmount = float.IsFinite(data.micBoostAmount)
            ? Math.Clamp(data.micBoostAmount, AudioSettingsData.MinMicBoost, AudioSettingsData.MaxMicBoost)
            : new AudioSettingsData().micBoostAmount;
        return data;
    }

    private static float Level(float stored, float fallback) => float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : fallback;
}
