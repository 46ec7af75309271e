namespace Quillmoor.TestSupport.Audio;

/// <summary>
/// Sine tones at the voice's sample rate, and a Goertzel filter to find one in a block of samples.
/// The voice tests compile this file into their own assembly, so it needs nothing else here.
/// </summary>
public static class Tone
{
    public const int SampleRate = 48_000;

    public static float[] Make(double frequency, int samples, float amplitude = 0.3f, int offset = 0)
    {
        var tone = new float[samples];
        Fill(tone, frequency, offset, amplitude);
        return tone;
    }

    public static void Fill(Span<float> block, double frequency, long offset, float amplitude = 0.3f)
    {
        for (var i = 0; i < block.Length; i++)
            block[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * (offset + i) / SampleRate);
    }

    /// <summary>The amplitude of the sinusoid at <paramref name="frequency"/>: about A for a tone of amplitude A.</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, double frequency)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / SampleRate);
        double previous = 0, beforePrevious = 0;
        foreach (var sample in samples)
        {
            var current = sample + (coefficient * previous) - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        var power = (previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious);
        return 2 * Math.Sqrt(Math.Max(power, 0)) / samples.Length;
    }

    /// <summary>The tone stands out: strong at its frequency and at least five times weaker a fifth above and below.</summary>
    public static bool IsPresent(ReadOnlySpan<float> samples, double frequency, double minAmplitude = 0.05)
    {
        var at = Amplitude(samples, frequency);
        return at >= minAmplitude
            && at >= 5 * Amplitude(samples, frequency * 1.25)
            && at >= 5 * Amplitude(samples, frequency * 0.8);
    }
}
