namespace Quillmoor.SoundGen.Synthesis;

/// <summary>
/// A band pass whose centre moves while it runs (a trapezoidal state-variable filter, which stays
/// stable however fast the centre moves): formant glides and whooshes.
/// </summary>
internal static class SweptBandPass
{
    /// <summary>Filters in place; <paramref name="centreAt"/> maps time in seconds to the centre in hertz.</summary>
    public static void Process(double[] data, Func<double, double> centreAt, double q)
    {
        double ic1 = 0, ic2 = 0;
        var k = 1 / q;
        for (var i = 0; i < data.Length; i++)
        {
            var centre = Math.Min(centreAt((double)i / Track.SampleRate), Track.SampleRate * 0.45);
            var g = Math.Tan(Math.PI * centre / Track.SampleRate);
            var a1 = 1 / (1 + (g * (g + k)));
            var a2 = g * a1;
            var a3 = g * a2;
            var v3 = data[i] - ic2;
            var v1 = (a1 * ic1) + (a2 * v3);
            var v2 = ic2 + (a2 * ic1) + (a3 * v3);
            ic1 = (2 * v1) - ic1;
            ic2 = (2 * v2) - ic2;
            data[i] = k * v1;
        }
    }
}
