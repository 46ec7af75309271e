namespace Quillmoor.Voice.Audio;

/// <summary>Loudness of a block as carried in an audio frame: ⌊−dBov⌋ clamped to 0..127.</summary>
public static class SignalLevel
{
    public const byte Silence = 127;

    /// <summary>0 dBov is the power of a full-scale square wave; a full-scale sine is about −3 dBov.</summary>
    public static byte ToLevel(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return Silence;
        double energy = 0;
        foreach (var s in samples)
            energy += s * s;
        var meanSquare = energy / samples.Length;
        if (meanSquare <= 1e-13)
            return Silence;
        var level = Math.Floor(-10 * Math.Log10(meanSquare));
        return (byte)Math.Clamp(level, 0, Silence);
    }

    /// <summary>Whether a level is louder than <paramref name="dbov"/> (a negative number).</summary>
    public static bool IsLouderThan(byte level, int dbov) => level < -dbov;
}
