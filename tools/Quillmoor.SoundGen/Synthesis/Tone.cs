namespace Quillmoor.SoundGen.Synthesis;

/// <summary>Sinusoidal voices: the building blocks of every chime, pop, string and drone.</summary>
internal static class Tone
{
    private const double TwoPi = 2 * Math.PI;

    /// <summary>Below this a partial is not rendered further: far under the 16-bit floor.</summary>
    private const double Floor = 1e-5;

    /// <summary>Each blow on a ringing partial keeps this much of what was already ringing.</summary>
    private const double KeptOnRestrike = 0.5;

    /// <summary>How many attacks a later blow takes to lift the level again.</summary>
    private const int RestrikeRise = 6;

    /// <summary>One struck partial: swells over <paramref name="attack"/>, then dies away.</summary>
    public static void Ping(Track track, double at, double freq, double amp, double decay, double attack = 0.002, double phase = 0) =>
        Ring(track, at, freq, amp, decay, Strike.Once(1), attack, phase);

    /// <summary>
    /// A partial struck one or more times (<paramref name="strikes"/> in time order). The first blow
    /// raises the level over <paramref name="attack"/>. A later one first damps part of what still
    /// rings, as a hammer meeting a moving string does, then lifts it again over a few attacks: the
    /// ripple that makes a tremolo audible. Between blows the level dies away with time constant
    /// <paramref name="decay"/>. The sine runs from a rotating phasor, which keeps thousands of
    /// partials cheap.
    /// </summary>
    public static void Ring(Track track, double at, double freq, double amp, double decay, ReadOnlySpan<Strike> strikes, double attack, double phase)
    {
        var start = Track.ToSamples(at);
        var attackSamples = Math.Max(1, Track.ToSamples(attack));
        var peak = 0.0;
        foreach (var strike in strikes)
        {
            peak = Math.Max(peak, strike.Gain);
        }
        var tail = Track.ToSamples(decay * Math.Log(Math.Max(amp * peak * 2, Floor) / Floor));
        var count = track.Room(start, Track.ToSamples(strikes[^1].Offset) + (RestrikeRise * attackSamples) + tail);
        var fall = Math.Exp(-1 / (decay * Track.SampleRate));
        var (stepSin, stepCos) = Math.SinCos(TwoPi * freq / Track.SampleRate);
        var (sin, cos) = Math.SinCos(phase);
        var data = track.Data;
        var slot = track.Wrap(start);
        var held = 0.0;
        var next = 0;
        var nextStart = Track.ToSamples(strikes[0].Offset);
        for (var i = 0; i < count; i++)
        {
            held *= fall;
            var level = held;
            if (next < strikes.Length && i >= nextStart)
            {
                var elapsed = (double)(i - nextStart + 1);
                var riseSamples = next == 0 ? attackSamples : RestrikeRise * attackSamples;
                var damped = Envelope.Rise(elapsed / attackSamples);
                level = (held * (1 - ((1 - KeptOnRestrike) * damped))) + (strikes[next].Gain * Envelope.Rise(elapsed / riseSamples));
                if (elapsed >= riseSamples)
                {
                    held = level;
                    next++;
                    nextStart = next < strikes.Length ? Track.ToSamples(strikes[next].Offset) : int.MaxValue;
                }
            }
            data[slot] += amp * level * sin;
            slot = slot + 1 == data.Length ? 0 : slot + 1;
            (sin, cos) = ((sin * stepCos) + (cos * stepSin), (cos * stepCos) - (sin * stepSin));
        }
    }

    /// <summary>
    /// A tone whose pitch moves exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// over <paramref name="duration"/>, shaped by <paramref name="shape"/> (time in seconds to gain).
    /// Harmonics above the first fall off as 1/h^<paramref name="rolloff"/>.
    /// </summary>
    public static void Glide(
        Track track, double at, double duration, double fromHz, double toHz, double amp,
        Func<double, double> shape, int harmonics = 1, double rolloff = 1, Func<double, double>? vibrato = null)
    {
        var start = Track.ToSamples(at);
        var count = track.Room(start, Track.ToSamples(duration));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Track.SampleRate;
            var freq = fromHz * Math.Pow(toHz / fromHz, t / duration) * (1 + (vibrato?.Invoke(t) ?? 0));
            phase += TwoPi * freq / Track.SampleRate;
            var sum = 0.0;
            for (var h = 1; h <= harmonics && h * freq < 16_000; h++)
            {
                sum += Math.Sin(h * phase) / Math.Pow(h, rolloff);
            }
            track.Add(start + i, amp * shape(t) * sum);
        }
    }

    /// <summary>
    /// A steady partial that fits a whole number of cycles into the circular <paramref name="track"/>,
    /// its level breathing with <paramref name="depth"/> over <paramref name="breaths"/> cycles per loop.
    /// </summary>
    public static void LoopedPartial(Track track, int cycles, double amp, int breaths, double depth, double phase, double breathPhase)
    {
        var n = track.Length;
        for (var i = 0; i < n; i++)
        {
            var x = (double)i / n;
            var level = 1 - (depth * 0.5 * (1 + Math.Sin((TwoPi * breaths * x) + breathPhase)));
            track.Data[i] += amp * level * Math.Sin((TwoPi * cycles * x) + phase);
        }
    }
}
