/*
 * Renders the emoji reactions that resemble a voice or a breath; EmojiSounds passes these methods
 * to its recipes. Laugh and Wow build a source rich in harmonics and send it through Formants,
 * which gives it a vowel. Sad instead mixes a gliding tone with filtered noise, and Angry
 * low-passes a rough, low glide. All of them end in Finishing.Effect, so the source tracks carry
 * no final fade of their own.
 */
using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>Emoji that sound like a voice or a breath: a buzzing source shaped by moving formants.</summary>
internal static class EmojiVoiceSounds
{
    public static Track Laugh(Rng rng)
    {
        var source = Track.OfSeconds(0.36);
        var pitches = new[] { 330.0, 311, 294, 277 };
        for (var i = 0; i < pitches.Length; i++)
        {
            // Syllables start every 0.08 s and last 0.06 s, leaving short gaps between them. Each
            // falls 4% onto its pitch, the first from 343.2 to 330 Hz.
            Tone.Glide(source, i * 0.08, 0.06, pitches[i] * 1.04, pitches[i], 0.5, t => Envelope.Swell(t, 0.06, 0.008, 0.035), harmonics: 30, rolloff: 1.1);
            Noise.Burst(source, i * 0.08, 0.02, 0.08, t => Envelope.Swell(t, 0.02, 0.003, 0.015), rng);
        }
        return Finishing.Effect(Formants(source, _ => 760, _ => 1_220), roomWet: 0.1, lowPassHz: 3_500, fadeOut: 0.06);
    }

    public static Track Wow(Rng rng)
    {
        const double Length = 0.36;
        var source = Track.OfSeconds(Length + 0.02);
        Tone.Glide(source, 0, Length, 220, 340, 0.5, t => Envelope.Swell(t, Length, 0.04, 0.12), harmonics: 30, rolloff: 1.1,
            vibrato: t => 0.01 * Math.Sin(2 * Math.PI * 5.5 * t));
        // Drives both formants together: at 0 they sit at 400 and 800 Hz, at 1 they reach 750 and
        // 1200 Hz.
        var opening = (Func<double, double>)(t => Envelope.Rise(t / Length));
        return Finishing.Effect(
            Formants(source, t => 400 + (350 * opening(t)), t => 800 + (400 * opening(t))), roomWet: 0.1, lowPassHz: 3_500, fadeOut: 0.05);
    }

    public static Track Sad(Rng rng)
    {
        const double Length = 0.4;
        var clip = Track.OfSeconds(Length + 0.02);
        // Vibrato depth is scaled by Rise, whose argument passes 1 after 0.15 s and reaches about
        // 2.7 by the end, so Rise must accept values above 1.
        Tone.Glide(clip, 0, Length, ShurScale.Hz(9), ShurScale.Hz(7), 0.6, t => Envelope.Swell(t, Length, 0.05, 0.16), harmonics: 3, rolloff: 2.2,
            vibrato: t => 0.007 * Math.Sin(2 * Math.PI * 5 * t) * Envelope.Rise(t / 0.15));
        // The breath is filtered on its own track so that the band pass shapes the noise without
        // thinning the tone.
        var breath = Track.OfSeconds(Length);
        Noise.Burst(breath, 0, Length, 0.25, t => Envelope.Swell(t, Length, 0.04, 0.2), rng);
        Biquad.BandPass(1_600, 1.5).Process(breath.Data);
        Biquad.LowPass(3_000).Process(breath.Data);
        clip.Mix(breath);
        return Finishing.Effect(clip, roomWet: 0.14, lowPassHz: 5_000, fadeOut: 0.06);
    }

    public static Track Angry(Rng rng)
    {
        const double Length = 0.28;
        var clip = Track.OfSeconds(Length + 0.02);
        // The 27 Hz factor swings the loudness between 0.7 and 1.3 times the envelope, which makes
        // the low tone growl.
        Tone.Glide(
            clip, 0, Length, 104, 88, 0.6, t => Envelope.Swell(t, Length, 0.015, 0.1) * (1 + (0.3 * Math.Sin(2 * Math.PI * 27 * t))),
            harmonics: 40, rolloff: 1.1);
        Biquad.LowPass(1_100, 1.3).Process(clip.Data);
        return Finishing.Effect(clip, roomWet: 0.06, lowPassHz: 2_500, fadeOut: 0.05);
    }

    /// <summary>Passes the source through two vowel formants and sums them.</summary>
    private static Track Formants(Track source, Func<double, double> first, Func<double, double> second)
    {
        // The sweeps overwrite their input, so each formant needs its own copy; the untouched
        // source is still read in the final mix.
        var low = (double[])source.Data.Clone();
        var high = (double[])source.Data.Clone();
        SweptBandPass.Process(low, first, 5);
        SweptBandPass.Process(high, second, 7);
        var voiced = new Track(source.Length);
        for (var i = 0; i < voiced.Length; i++)
        {
            // The lower formant leads, the upper is added at 0.6, and a trace of the dry source
            // keeps some sound outside the two bands.
            voiced.Data[i] = low[i] + (0.6 * high[i]) + (0.04 * source.Data[i]);
        }
        return voiced;
    }
}
