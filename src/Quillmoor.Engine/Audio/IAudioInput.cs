namespace Quillmoor.Engine.Audio;

/// <summary>The microphones: their names, and captures that hand their samples to a callback.</summary>
public interface IAudioInput
{
    /// <summary>The microphone names, the default device first.</summary>
    IReadOnlyList<string> DeviceNames { get; }

    /// <summary>
    /// The range of sample rates a device can record at; 0 and 0 when any rate will do. False for
    /// a device that does not exist. A null or empty name is the default device.
    /// </summary>
    bool TryGetFrequencyRange(string? device, out int min, out int max);

    /// <summary>
    /// Starts capturing mono samples at <paramref name="sampleRate"/> from a device (null or empty
    /// for the default). Disposing the result ends the capture; null when it cannot be opened.
    /// </summary>
    IDisposable? Open(string? device, int sampleRate, AudioCaptureCallback onSamples);
}
