using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Music;

/// <summary>
/// A soft bowed drone on the tonic and fifth below the melody. Every partial fits a whole number of
/// cycles into the loop and breathes a whole number of times per loop, so the drone never seams.
/// </summary>
internal static class Drone
{
    private static readonly (double Hz, double Level, int Harmonics)[] Voices =
    [
        (ShurScale.Hz(-14), 1.0, 18),
        (ShurScale.Hz(-10), 0.55, 12),
        (ShurScale.Hz(-7), 0.35, 8),
    ];

    public static void Add(Track loop, double level, Rng rng)
    {
        foreach (var (hz, voiceLevel, harmonics) in Voices)
        {
            var cycles = (int)Math.Round(hz * loop.Seconds);
            for (var h = 1; h <= harmonics; h++)
            {
                var amp = level * voiceLevel * Warmth(h * hz) / Math.Pow(h, 1.3);
                var breaths = 1 + (int)(rng.NextDouble() * 3);
                Tone.LoopedPartial(loop, h * cycles, amp, breaths, rng.Range(0.3, 0.7), rng.Range(0, 2 * Math.PI), rng.Range(0, 2 * Math.PI));
            }
        }
    }

    /// <summary>Rolls off the upper partials, with a gentle lift around a reedy 600 Hz.</summary>
    private static double Warmth(double hz) => (1 + (0.6 * Math.Exp(-Math.Pow(Math.Log2(hz / 600), 2) * 3))) / (1 + Math.Pow(hz / 900, 2));
}
