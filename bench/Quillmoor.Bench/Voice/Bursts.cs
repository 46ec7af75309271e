using Quillmoor.TestSupport.Audio;

namespace Quillmoor.Bench.Voice;

/// <summary>
/// The probe's signal: a tone burst every quarter of a second, each marked by one of eight pitches
/// in turn. The pitches are multiples of 200 Hz, so that a block of 5 ms holds whole cycles of each
/// and one pitch never leaks into another's measure.
/// </summary>
internal static class Bursts
{
    public const int Rate = Tone.SampleRate;
    public const int Block = Rate / 200;
    public const double Period = 0.25;
    public const double Length = 0.08;
    private const float Loudness = 0.3f;
    private static readonly double[] Marks = [600, 1000, 1400, 1800, 2200, 2600, 3000, 3400];

    /// <summary>When burst <paramref name="index"/> starts, in seconds from the start of capture.</summary>
    public static double Onset(long index) => index * Period;

    /// <summary>Sample <paramref name="index"/> of the capture.</summary>
    public static float Sample(long index)
    {
        var burst = (long)(index / (Period * Rate));
        var into = index - (long)(Onset(burst) * Rate);
        if (into >= Length * Rate)
            return 0;
        return Loudness * (float)Math.Sin(2 * Math.PI * Marks[burst % Marks.Length] * index / Rate);
    }

    /// <summary>The mark that sounds in a block of <see cref="Block"/> samples, or -1 when none stands out.</summary>
    public static int MarkIn(ReadOnlySpan<float> block)
    {
        var best = -1;
        var strongest = 0.1;
        for (var i = 0; i < Marks.Length; i++)
        {
            var amplitude = Tone.Amplitude(block, Marks[i]);
            if (amplitude > strongest)
            {
                best = i;
                strongest = amplitude;
            }
        }
        return best;
    }

    /// <summary>The latest burst with this mark that started at or before <paramref name="heardAt"/>.</summary>
    public static long BurstBefore(int mark, double heardAt)
    {
        var burst = (long)Math.Floor(heardAt / Period);
        while (burst >= 0 && burst % Marks.Length != mark)
            burst--;
        return burst;
    }
}
