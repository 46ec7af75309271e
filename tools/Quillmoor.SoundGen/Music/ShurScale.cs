namespace Quillmoor.SoundGen.Music;

/// <summary>
/// The Shur mode on D. Degree 0 is D4; degree 1 is E koron, about three quarters of a tone above,
/// which gives the mode its colour; degrees below 0 and above 6 run into the octaves either side.
/// </summary>
internal static class ShurScale
{
    public const double TonicHz = 293.665;

    private static readonly double[] Cents = [0, 150, 300, 500, 700, 800, 1000];

    public static double Hz(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var step = degree - (octave * 7);
        return TonicHz * Math.Pow(2, octave + (Cents[step] / 1200));
    }
}
