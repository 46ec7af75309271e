using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// The running engine's microphones. A recording fills a mono clip as samples arrive, as a ring
/// when it loops. A null or empty device name means the default microphone.
/// </summary>
public static class Microphone
{
    public const int MaxLengthSeconds = 3600;
    public const int MaxFrequency = 192_000;

    public static string[] Devices => [.. Input.DeviceNames];

    private static IAudioInput Input => GameEngine.Current.Platform.AudioInput;

    private static Dictionary<string, MicrophoneRecording> Recordings => GameEngine.Current.State.Get<Slot>().Recordings;

    /// <summary>The sample rates a device records at; 0 and 0 when it takes any. Throws for a device that does not exist.</summary>
    public static void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        if (!Input.TryGetFrequencyRange(deviceName, out minFreq, out maxFreq))
            throw new ArgumentException($"There is no microphone named '{deviceName}'.", nameof(deviceName));
    }

    /// <summary>
    /// Starts recording into a new clip of <paramref name="lengthSec"/> seconds at <paramref name="frequency"/>,
    /// ending any recording already under way on the device; null when the device cannot be opened.
    /// </summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lengthSec, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lengthSec, MaxLengthSeconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frequency, MaxFrequency);
        End(deviceName);
        var recording = new MicrophoneRecording(AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency), loop);
        recording.Capture = Input.Open(deviceName, frequency, recording.Write);
        if (recording.Capture is null)
        {
            Log.Warning($"[Audio] The microphone '{deviceName ?? "default"}' could not be opened.");
            return null;
        }
        Recordings[Key(deviceName)] = recording;
        return recording.Clip;
    }

    public static void End(string? deviceName)
    {
        if (Recordings.Remove(Key(deviceName), out var recording))
            recording.End();
    }

    public static bool IsRecording(string? deviceName) => Find(deviceName) is not null;

    /// <summary>The frame of the recording's clip that the next sample goes to; 0 when not recording.</summary>
    public static int GetPosition(string? deviceName) => Find(deviceName)?.Position ?? 0;

    /// <summary>The device's recording under way; one that filled its clip is ended here.</summary>
    private static MicrophoneRecording? Find(string? deviceName)
    {
        if (!Recordings.TryGetValue(Key(deviceName), out var recording))
            return null;
        if (!recording.IsFull)
            return recording;
        End(deviceName);
        return null;
    }

    private static string Key(string? deviceName) => deviceName ?? "";

    private sealed class Slot
    {
        public Dictionary<string, MicrophoneRecording> Recordings { get; } = new(StringComparer.Ordinal);
    }
}
