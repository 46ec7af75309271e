namespace Quillmoor.SoundGen.Synthesis;

/// <summary>Amplitude shapes over time in seconds; every one starts at 0 so no voice clicks in.</summary>
internal static class Envelope
{
    /// <summary>A raised-cosine rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Strike(double t, double attack, double decay)
    {
        if (t <= 0)
        {
            return 0;
        }
        return t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises over <paramref name="attack"/>, holds, then falls over <paramref name="release"/> to reach 0 at <paramref name="length"/>.</summary>
    public static double Swell(double t, double length, double attack, double release)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }
        if (t < attack)
        {
            return Rise(t / attack);
        }
        var untilEnd = length - t;
        return untilEnd < release ? Rise(untilEnd / release) : 1;
    }

    /// <summary>Samples needed for <see cref="Strike"/> to fall 80 dB.</summary>
    public static double StrikeLength(double attack, double decay) => attack + (decay * 9.3);

    /// <summary>Smooth 0 to 1 over x in 0..1, flat at both ends.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * x));
}
