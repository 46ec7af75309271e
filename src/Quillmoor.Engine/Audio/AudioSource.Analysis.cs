using System.Numerics;

namespace Quillmoor.Engine.Audio;

/// <summary>What a source is sending to the mix right now, for level meters and spectrum bars.</summary>
public sealed partial class AudioSource
{
    public const int MinSpectrumBands = 64;
    public const int MaxSpectrumBands = 8192;

    private FrequencyAnalyzer? _analyzer;

    /// <summary>
    /// Fills <paramref name="samples"/> with the newest output of one channel (0 left, 1 right) at the
    /// output rate, oldest first: the signal at the source's level, before its mute. Zeros while it
    /// is not playing. The first call starts keeping the output, so it may still read silence.
    /// </summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckChannel(channel);
        var history = _voice.KeepHistory(samples.Length);
        if (IsPlaying)
            history.Read(samples, channel);
        else
            Array.Clear(samples);
    }

    /// <summary>
    /// Fills <paramref name="spectrum"/>, a power of two from 64 to 8192 long, with the magnitude of
    /// each band from 0 Hz up to half the output rate, taken over the newest twice as many frames.
    /// </summary>
    public void GetSpectrumData(float[] spectrum, int channel, FftWindow window)
    {
        ArgumentNullException.ThrowIfNull(spectrum);
        CheckChannel(channel);
        if (spectrum.Length is < MinSpectrumBands or > MaxSpectrumBands || !BitOperations.IsPow2(spectrum.Length))
            throw new ArgumentException($"A spectrum holds a power of two from {MinSpectrumBands} to {MaxSpectrumBands} bands, not {spectrum.Length}.", nameof(spectrum));
        var history = _voice.KeepHistory(2 * spectrum.Length);
        if (!IsPlaying)
        {
            Array.Clear(spectrum);
            return;
        }
        _analyzer ??= new FrequencyAnalyzer();
        _analyzer.Analyze(history, channel, window, spectrum);
    }

    private static void CheckChannel(int channel)
    {
        if (channel is not (0 or 1))
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "The output has channel 0 (left) and 1 (right).");
    }
}
