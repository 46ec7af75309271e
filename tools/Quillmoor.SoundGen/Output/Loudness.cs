namespace Quillmoor.SoundGen.Output;

/// <summary>Measures clips and brings them all to one loudness.</summary>
internal static class Loudness
{
    public const double EffectRmsDb = -20;
    public const double MusicRmsDb = -23;

    /// <summary>Peaks are held below this, half a decibel under the limit, so rounding to 16 bits cannot cross it.</summary>
    public const double PeakCeilingDb = -3.5;

    public static double RmsDb(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += x * x;
        }
        return ToDb(Math.Sqrt(sum / samples.Length));
    }

    public static double PeakDb(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return ToDb(peak);
    }

    /// <summary>
    /// Scales the clip to <paramref name="targetRmsDb"/>. Should its peaks then pass the ceiling, a soft
    /// knee rounds them off and the level is set again. Returns whether the knee was needed.
    /// </summary>
    public static bool Normalise(double[] samples, double targetRmsDb)
    {
        var limited = false;
        for (var pass = 0; pass < 12; pass++)
        {
            Scale(samples, FromDb(targetRmsDb - RmsDb(samples)));
            if (PeakDb(samples) <= PeakCeilingDb)
            {
                return limited;
            }
            limited = true;
            SoftLimit(samples, FromDb(PeakCeilingDb - 4), FromDb(PeakCeilingDb - 0.2));
        }
        throw new InvalidOperationException($"Cannot reach {targetRmsDb} dBFS RMS with peaks below {PeakCeilingDb} dBFS.");
    }

    public static double ToDb(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    private static void Scale(double[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Leaves samples under <paramref name="knee"/> alone and bends larger ones smoothly towards <paramref name="ceiling"/>.</summary>
    private static void SoftLimit(double[] samples, double knee, double ceiling)
    {
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = Math.Abs(samples[i]);
            if (magnitude > knee)
            {
                samples[i] = Math.Sign(samples[i]) * (knee + (room * Math.Tanh((magnitude - knee) / room)));
            }
        }
    }
}
