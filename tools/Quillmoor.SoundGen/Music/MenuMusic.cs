using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Music;

/// <summary>
/// The menu's music: a slow santur melody in Shur over a tar and a drone, sixteen bars of 6/8 that
/// loop. Every note is rendered onto a circular track, so a note ringing past the end sounds again
/// at the start, and the room runs over the loop as if it had always been playing.
/// </summary>
internal static class MenuMusic
{
    public const double EighthSeconds = 0.3125;

    private const double StrokesPerSecond = 13;

    private const string Melody =
        "0/3 1/1 2/2 | 3/2 2/1 1/1 2/2 | 1^/2 0/1 -1/1 0/2 | 0/6~ |" +
        "2/2 3/1 4/3 | 5/2 4/1 3/1 4/2 | 3/1 2/1 1/1 2/1 3/2 | 2/3 1/3~ |" +
        "4/2 5/1 6/3 | 7/3~ 6/1 5/2 | 4/2 3/1 2/1 3/2 | 4/6~ |" +
        "3/1 4/1 3/1 2/3 | 3/2 2/1 1/1 0/2 | 1^/2 2/1 1/1 0/1 -1/1 | 0/4~ -/2";

    private const string Bass =
        "-7/3 -3/3 | -7/6 | -8/3 -7/3 | -7/6 |" +
        "-5/3 -3/3 | -4/6 | -8/3 -5/3 | -7/3 -6/3 |" +
        "-3/3 -2/3 | -7/6 | -4/3 -5/3 | -3/6 |" +
        "-4/3 -5/3 | -4/3 -7/3 | -8/3 -6/3 | -7/6";

    public static ClipRecipe Recipe { get; } = new(
        "music.menu", Channel.Music, "Music/menu.wav",
        "Santur and tar in dastgah Shur on D over a soft drone; 16 bars of 6/8, a seamless 30 s loop.", Render)
    {
        Loop = true,
        TargetRmsDb = Loudness.MusicRmsDb,
    };

    private static Track Render(Rng rng)
    {
        var loop = new Track(Track.ToSamples(Score.Bars(Melody) * Score.EighthsPerBar * EighthSeconds), circular: true);
        Drone.Add(loop, 0.045, rng);
        foreach (var note in Score.Parse(Melody))
        {
            Santur(loop, note, 0.6, rng);
        }
        foreach (var note in Score.Parse(Bass))
        {
            PluckedString.Pluck(loop, Humanise(note.Start, rng), ShurScale.Hz(note.Degree), rng.Vary(0.42, 0.08), StringTimbre.Tar, rng);
        }
        LoopProcessing.Process(loop, data =>
        {
            Biquad.HighPass(45).Process(data);
            Biquad.LowPass(8_500).Process(data);
            Reverb.Hall(0.3).Process(data);
        });
        return loop;
    }

    private static void Santur(Track loop, ScoreNote note, double velocity, Rng rng)
    {
        var at = Humanise(note.Start, rng);
        var hz = ShurScale.Hz(note.Degree);
        if (note.Grace)
        {
            PluckedString.Pluck(loop, at - 0.07, ShurScale.Hz(note.Degree + 1), velocity * 0.45, StringTimbre.Santur, rng);
        }
        var strikes = note.Tremolo ? Tremolo(note.Length * EighthSeconds, velocity, rng) : Strike.Once(rng.Vary(velocity, 0.08));
        PluckedString.Play(loop, at, hz, strikes, StringTimbre.Santur, rng);
    }

    /// <summary>
    /// The strokes of a held note: a full first blow, then light alternating strokes that swell a
    /// little and thin out before the note's end.
    /// </summary>
    private static Strike[] Tremolo(double seconds, double velocity, Rng rng)
    {
        var strikes = new List<Strike> { new(0, rng.Vary(velocity, 0.05)) };
        var until = seconds - 0.12;
        for (var t = 1 / StrokesPerSecond; t < until; t += rng.Vary(1 / StrokesPerSecond, 0.08))
        {
            var swell = 0.75 + (0.25 * Math.Sin(Math.PI * t / until));
            var hand = strikes.Count % 2 == 0 ? 1.0 : 0.85;
            strikes.Add(new Strike(t, rng.Vary(velocity * 0.42 * swell * hand, 0.1)));
        }
        return [.. strikes];
    }

    private static double Humanise(int eighth, Rng rng) => (eighth * EighthSeconds) + rng.Range(-0.006, 0.006);
}
