namespace Quillmoor.SoundGen.Synthesis;

/// <summary>Additive model of a struck string course: every partial of every string, each with its own decay.</summary>
internal static class PluckedString
{
    public static void Pluck(Track track, double at, double freq, double velocity, StringTimbre timbre, Rng rng) =>
        Play(track, at, freq, Strike.Once(velocity), timbre, rng);

    /// <summary>
    /// Strikes the course once per entry of <paramref name="strikes"/>: a tremolo when there are many.
    /// The first blow's strength sets the brightness.
    /// </summary>
    public static void Play(Track track, double at, double freq, Strike[] strikes, StringTimbre timbre, Rng rng)
    {
        var velocity = strikes[0].Gain;
        var rolloff = timbre.Rolloff + ((1 - velocity) * 0.6);
        // Higher courses are shorter and thinner, and ring for less time.
        var registerDecay = Math.Min(1, (220 / freq) + 0.45);
        var perString = 1.0 / timbre.Detunes.Length;
        foreach (var cents in timbre.Detunes)
        {
            var f0 = freq * Math.Pow(2, cents / 1200);
            for (var k = 1; ; k++)
            {
                var fk = k * f0 * Math.Sqrt(1 + (timbre.Inharmonicity * k * k));
                if (fk > timbre.MaxFrequency)
                {
                    break;
                }
                var notch = Math.Abs(Math.Sin(Math.PI * k * timbre.StrikePosition)) / Math.Sin(Math.PI * timbre.StrikePosition);
                var amp = perString * notch * Body(fk, timbre.BodyHz) / Math.Pow(k, rolloff);
                var decay = timbre.Decay * registerDecay / (1 + (timbre.HighDamping * Math.Pow(k - 1, 1.3)));
                if (amp * velocity > 1e-4)
                {
                    Tone.Ring(track, at, fk, amp, decay, strikes, 0.0012, rng.Range(0, 2 * Math.PI));
                }
            }
        }
        if (timbre.AttackNoise > 0)
        {
            foreach (var strike in strikes)
            {
                var tick = Noise.Tick(0.006, Math.Min(freq * 6, 6_000), 0.9, timbre.AttackNoise * strike.Gain, rng);
                track.Mix(tick, at + strike.Offset);
            }
        }
    }

    private static double Body(double freq, double bodyHz)
    {
        if (bodyHz <= 0)
        {
            return 1;
        }
        var octaves = Math.Log2(freq / bodyHz);
        return 1 + (1.4 * Math.Exp(-octaves * octaves * 2.5));
    }
}
