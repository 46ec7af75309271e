using Quillmoor.Engine.Audio.Wav;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Sound to play: interleaved float samples at a rate, or a stream pulled as it plays. The samples
/// may be rewritten while the clip plays; the microphone's ring is such a clip.
/// </summary>
public sealed class AudioClip
{
    public const int MaxChannels = 8;
    public const int MaxFrequency = 768_000;

    private AudioClip(string name, int channels, int frequency, float[] data, IAudioStream? stream)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, MaxChannels);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frequency, MaxFrequency);
        Name = name;
        Channels = channels;
        Frequency = frequency;
        Data = data;
        Stream = stream;
        Samples = data.Length / channels;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (samples per channel); 0 for a stream.</summary>
    public int Samples { get; }

    /// <summary>Length in seconds; 0 for a stream, which has no end.</summary>
    public float Length => (float)Samples / Frequency;

    public bool IsStream => Stream is not null;

    internal float[] Data { get; }

    internal IAudioStream? Stream { get; }

    /// <summary>A silent clip of <paramref name="samples"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, MaxChannels);
        return new AudioClip(name, channels, frequency, new float[(long)samples * channels], null);
    }

    /// <summary>A clip over interleaved samples, which it keeps (not a copy); a trailing partial frame is never played.</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency) =>
        new(name, channels, frequency, interleaved, null);

    /// <summary>Reads a WAV file; a malformed one throws <see cref="InvalidDataException"/>.</summary>
    public static AudioClip FromWav(string name, Stream wav)
    {
        var (rate, channels, samples) = WavFile.Read(wav);
        if (channels > MaxChannels)
            throw new InvalidDataException($"The WAV file holds {channels} channels; at most {MaxChannels} are played.");
        return new AudioClip(name, channels, rate, samples, null);
    }

    /// <summary>A clip whose samples are pulled from <paramref name="stream"/> as it plays; one source at a time may play it.</summary>
    public static AudioClip FromStream(string name, IAudioStream stream, int channels = 1, int frequency = 48_000)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return new AudioClip(name, channels, frequency, [], stream);
    }

    /// <summary>Copies interleaved samples from frame <paramref name="offsetSamples"/> on, wrapping past the end; false for a stream.</summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        if (IsStream || Samples == 0)
            return false;
        var start = Wrap(offsetSamples) * Channels;
        var length = Samples * Channels;
        for (var i = 0; i < data.Length; i++)
            data[i] = Data[(start + i) % length];
        return true;
    }

    /// <summary>Writes interleaved samples from frame <paramref name="offsetSamples"/> on, wrapping past the end; false for a stream.</summary>
    public bool SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        if (IsStream || Samples == 0)
            return false;
        var start = Wrap(offsetSamples) * Channels;
        var length = Samples * Channels;
        for (var i = 0; i < data.Length; i++)
            Data[(start + i) % length] = data[i];
        return true;
    }

    public override string ToString() => Name;

    private int Wrap(int frame) => (int)(((long)frame % Samples + Samples) % Samples);
}
