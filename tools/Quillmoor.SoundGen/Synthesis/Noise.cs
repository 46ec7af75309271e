namespace Quillmoor.SoundGen.Synthesis;

/// <summary>Seeded white noise under an envelope, usually filtered afterwards.</summary>
internal static class Noise
{
    public static void Burst(Track track, double at, double duration, double amp, Func<double, double> shape, Rng rng)
    {
        var start = Track.ToSamples(at);
        var count = track.Room(start, Track.ToSamples(duration));
        for (var i = 0; i < count; i++)
        {
            track.Add(start + i, amp * shape((double)i / Track.SampleRate) * rng.Bipolar());
        }
    }

    /// <summary>A short filtered tick, like a mallet's or a finger's first touch.</summary>
    public static Track Tick(double duration, double centreHz, double q, double amp, Rng rng)
    {
        var tick = Track.OfSeconds(duration + 0.01);
        Burst(tick, 0, duration, amp, t => Envelope.Strike(t, 0.0004, duration / 4), rng);
        Biquad.BandPass(centreHz, q).Process(tick.Data);
        return tick;
    }
}
