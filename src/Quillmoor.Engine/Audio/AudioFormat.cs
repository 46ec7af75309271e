namespace Quillmoor.Engine.Audio;

/// <summary>The rate and channel count of interleaved float samples.</summary>
public readonly record struct AudioFormat(int SampleRate, int Channels)
{
    /// <summary>What the devices deliver and voices arrive at: 48 kHz stereo.</summary>
    public static AudioFormat Standard { get; } = new(48_000, 2);
}
