namespace Quillmoor.Engine.Tests.Audio.Wav;

/// <summary>
/// Judges whether a clip's end runs on into its start as smoothly as the clip runs on around
/// there: the jump across the seam, and the change of slope there, must both look like the steps
/// of the 50 ms either side of it (within their 99th percentile, with a little headroom). Among
/// random cuts of a piece of music it flags nine in ten; the rest happen to join smoothly.
/// </summary>
internal static class LoopSeam
{
    private const int Window = 2_400;
    private const double Headroom = 1.5;
    private const double Lsb = 1.0 / 32768;

    /// <summary>Null when the loop is seamless, else what is wrong where.</summary>
    public static string? Fault(float[] interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        for (var c = 0; c < channels; c++)
        {
            // The last window, then the first: the seam sits between positions Window - 1 and Window.
            var x = Enumerable.Range(frames - Window, 2 * Window).Select(i => (double)interleaved[(i % frames * channels) + c]).ToArray();
            var steps = Enumerable.Range(1, x.Length - 1).Select(i => x[i] - x[i - 1]).ToArray();
            var bends = Enumerable.Range(1, steps.Length - 1).Select(i => steps[i] - steps[i - 1]).ToArray();
            var seamStep = Window - 1;
            var ordinarySteps = steps.Where((_, i) => i != seamStep).Select(Math.Abs);
            var ordinaryBends = bends.Where((_, i) => i != seamStep - 1 && i != seamStep).Select(Math.Abs);
            var stepLimit = (Headroom * Percentile(ordinarySteps, 0.99)) + (2 * Lsb);
            var bendLimit = (Headroom * Percentile(ordinaryBends, 0.99)) + (4 * Lsb);
            var bend = Math.Max(Math.Abs(bends[seamStep - 1]), Math.Abs(bends[seamStep]));

            if (Math.Abs(steps[seamStep]) > stepLimit)
            {
                return $"channel {c}: the seam jumps {steps[seamStep]:0.00000}, the steps around it stay within {stepLimit:0.00000}";
            }
            if (bend > bendLimit)
            {
                return $"channel {c}: the slope changes by {bend:0.00000} at the seam, around it within {bendLimit:0.00000}";
            }
        }
        return null;
    }

    private static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Floor(fraction * (sorted.Length - 1))];
    }
}
