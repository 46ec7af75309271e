namespace Quillmoor.SoundGen.Synthesis;

/// <summary>
/// A small mono room: a pre-delay, eight damped feedback combs in parallel, then four all-pass
/// diffusers in series. The delays are primes, so their echoes never pile up on one another.
/// </summary>
internal sealed class Reverb(double size, double feedback, double damping, double wet, double preDelaySeconds = 0)
{
    private static readonly int[] CombDelays = [1201, 1291, 1373, 1459, 1543, 1621, 1699, 1777];
    private static readonly int[] AllPassDelays = [601, 479, 373, 241];

    /// <summary>A close, short room for effects.</summary>
    public static Reverb Room(double wet) => new(0.55, 0.72, 0.35, wet, 0.004);

    /// <summary>The tea house itself: warmer and longer, for the music.</summary>
    public static Reverb Hall(double wet) => new(1.0, 0.83, 0.3, wet, 0.018);

    /// <summary>Mixes the room into <paramref name="data"/> in place; the dry signal passes unchanged.</summary>
    public void Process(double[] data)
    {
        var preDelay = new double[Math.Max(1, Track.ToSamples(preDelaySeconds))];
        var combs = CombDelays.Select(d => new double[Math.Max(1, (int)(d * size))]).ToArray();
        var combLow = new double[combs.Length];
        var allPasses = AllPassDelays.Select(d => new double[Math.Max(1, (int)(d * size))]).ToArray();
        var gain = 0.6 / combs.Length;
        for (var i = 0; i < data.Length; i++)
        {
            var slot = i % preDelay.Length;
            var input = preDelay[slot];
            preDelay[slot] = data[i];

            var sum = 0.0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var j = i % line.Length;
                var output = line[j];
                combLow[c] = (output * (1 - damping)) + (combLow[c] * damping);
                line[j] = input + (combLow[c] * feedback);
                sum += output;
            }

            var diffused = sum * gain;
            foreach (var line in allPasses)
            {
                var j = i % line.Length;
                var delayed = line[j];
                line[j] = diffused + (delayed * 0.5);
                diffused = delayed - (diffused * 0.5);
            }
            data[i] += wet * diffused;
        }
    }
}
