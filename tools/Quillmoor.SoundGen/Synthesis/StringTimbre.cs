namespace Quillmoor.SoundGen.Synthesis;

/// <summary>
/// How a plucked or hammered course of strings sounds.
/// </summary>
/// <param name="Detunes">Detune of each string of the course, in cents; their beating is the shimmer.</param>
/// <param name="StrikePosition">Where along the string it is struck (0..0.5); it carves notches into the spectrum.</param>
/// <param name="Rolloff">Partial k starts at 1/k^rolloff; a soft strike adds to it.</param>
/// <param name="Inharmonicity">Stiffness: partial k sits at k·f·√(1 + B·k²).</param>
/// <param name="Decay">Time constant of the fundamental, in seconds.</param>
/// <param name="HighDamping">How much faster each higher partial dies away.</param>
/// <param name="MaxFrequency">No partial is rendered above this.</param>
/// <param name="AttackNoise">Level of the hammer's or plectrum's own tick.</param>
/// <param name="BodyHz">Centre of the body's resonance that lifts nearby partials (0 for none).</param>
internal sealed record StringTimbre(
    double[] Detunes, double StrikePosition, double Rolloff, double Inharmonicity, double Decay,
    double HighDamping, double MaxFrequency, double AttackNoise, double BodyHz)
{
    /// <summary>Hammered: bright, long ringing, four close strings per note.</summary>
    public static StringTimbre Santur { get; } = new([-2.1, -0.4, 0.9, 2.4], 0.115, 0.95, 0.00011, 1.9, 0.32, 10_000, 0.035, 0);

    /// <summary>Plucked with a plectrum: shorter, nasal, with a skin-covered body.</summary>
    public static StringTimbre Tar { get; } = new([-1.3, 1.3], 0.19, 1.15, 0.00004, 0.95, 0.45, 7_000, 0.05, 950);
}
