namespace Quillmoor.SoundGen.Synthesis;

/// <summary>
/// The ringing modes of a struck object: frequency ratios to the lowest mode, their gains and their
/// decay times in seconds.
/// </summary>
internal sealed record ModalTimbre(double[] Ratios, double[] Gains, double[] Decays, double Attack = 0.0015)
{
    /// <summary>A tea glass tapped with a spoon.</summary>
    public static ModalTimbre Glass { get; } = new([1, 2.61, 4.73, 7.33], [1, 0.45, 0.22, 0.08], [0.22, 0.11, 0.06, 0.035]);

    /// <summary>A small brass bell.</summary>
    public static ModalTimbre Bell { get; } = new([1, 2.0, 2.76, 4.07, 5.4], [1, 0.5, 0.35, 0.18, 0.08], [0.45, 0.3, 0.2, 0.12, 0.08], 0.002);

    /// <summary>A soft rosewood bar under a felt mallet.</summary>
    public static ModalTimbre Marimba { get; } = new([1, 3.93, 9.2], [1, 0.18, 0.04], [0.16, 0.05, 0.02], 0.003);

    /// <summary>A wooden chair leg meeting a wooden floor.</summary>
    public static ModalTimbre Wood { get; } = new([1, 2.31, 3.87, 5.6], [1, 0.6, 0.3, 0.12], [0.045, 0.025, 0.014, 0.008], 0.001);

    /// <summary>A brass bowl, its pairs of close modes beating slowly.</summary>
    public static ModalTimbre Bowl { get; } = new([1, 1.006, 2.71, 2.718, 5.13], [1, 0.7, 0.4, 0.3, 0.1], [0.9, 0.8, 0.45, 0.4, 0.2], 0.012);

    /// <summary>Strikes the object at <paramref name="at"/> seconds with its lowest mode at <paramref name="freq"/>.</summary>
    public void Strike(Track track, double at, double freq, double amp, Rng rng, double decayScale = 1)
    {
        for (var m = 0; m < Ratios.Length; m++)
        {
            var f = freq * Ratios[m];
            if (f < 15_000)
            {
                Tone.Ping(track, at, f, amp * Gains[m], Decays[m] * decayScale, Attack, rng.Range(0, 2 * Math.PI));
            }
        }
    }
}
