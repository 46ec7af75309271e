/*
 * Designs fixed low-pass, high-pass and band-pass filters and runs them over sample buffers. The
 * factory methods get their shared terms from Prepare and pass raw coefficients to the private
 * constructor, and Process then applies the result.
 */
namespace Quillmoor.SoundGen.Synthesis;

/// <summary>A second-order filter section, with the usual audio-cookbook coefficient designs.</summary>
internal sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 here makes the output's own coefficient 1, so Process needs no division
        // per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public static Biquad LowPass(double cutoffHz, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(cutoffHz, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoffHz, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(cutoffHz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with 0 dB gain at the centre.</summary>
    public static Biquad BandPass(double centreHz, double q)
    {
        var (cos, alpha) = Prepare(centreHz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Filters <paramref name="data"/> in place, starting from rest.</summary>
    public void Process(double[] data)
    {
        // The history is local, so one instance can filter several buffers, but a signal split
        // over two calls would restart from silence at the join.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < data.Length; i++)
        {
            var x = data[i];
            var y = (_b0 * x) + (_b1 * x1) + (_b2 * x2) - (_a1 * y1) - (_a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            data[i] = y;
        }
    }

    private static (double Cos, double Alpha) Prepare(double freq, double q)
    {
        // Capping at 21,600 Hz keeps w below pi and the sine above zero. At 12,000 Hz, w is pi / 2
        // and the cosine is 0.
        var w = 2 * Math.PI * Math.Min(freq, Track.SampleRate * 0.45) / Track.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
