/*
 * Describes the emoji reaction clips and synthesises the ones that are struck or bounced rather
 * than voiced. Emoji turns a short name and a render function into a ClipRecipe; nothing is
 * synthesised until ClipRenderer calls that function with a generator seeded from the recipe's id.
 * Each renderer here layers sounds on a fresh Track and hands it to Finishing.Effect, which
 * filters and fades that same track in place and returns it.
 */
using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>The eight emoji reactions. Voice-like ones are in <see cref="EmojiVoiceSounds"/>.</summary>
internal static class EmojiSounds
{
    public const string Prefix = "reaction.emoji.";

    public static IEnumerable<ClipRecipe> All { get; } =
    [
        Emoji("smile", "A playful boing that wobbles upwards.", Smile),
        Emoji("laugh", "Four quick voiced \"ha\"s, stepping down.", EmojiVoiceSounds.Laugh),
        Emoji("wow", "A voiced \"ooh-ah\" rising in pitch and opening its vowel.", EmojiVoiceSounds.Wow),
        Emoji("sad", "A breathy flute tone sliding down from F through E koron to D.", EmojiVoiceSounds.Sad),
        Emoji("angry", "A short low growl.", EmojiVoiceSounds.Angry),
        Emoji("heart", "A heartbeat with a warm glow behind it.", Heart),
        Emoji("clap", "Two hand claps.", Clap),
        Emoji("ok", "Two marimba notes a fifth apart, struck almost together.", Ok),
    ];

    /// <summary>
    /// Both the registry id and the file name come from the short id: "ok" gives
    /// "reaction.emoji.ok" and "Reactions/emoji_ok.wav". The full id also seeds the randomness, so
    /// renaming an emoji can change how its clip sounds.
    /// </summary>
    private static ClipRecipe Emoji(string emojiId, string notes, Func<Rng, Track> render) =>
        new(Prefix + emojiId, Channel.Reactions, $"Reactions/emoji_{emojiId}.wav", notes, render) { DefaultVolume = 0.9, PitchVariation = 0.02 };

    private static Track Smile(Rng rng)
    {
        var clip = Track.OfSeconds(0.24);
        // The wobble runs at 16 Hz and its depth decays from 0.05 to about 0.018 after 0.08 s, so
        // it is strongest at the start and settles as the pitch climbs.
        Tone.Glide(
            clip, 0, 0.22, 440, 700, 0.8, t => Envelope.Strike(t, 0.005, 0.07), harmonics: 3, rolloff: 2,
            vibrato: t => 0.05 * Math.Exp(-t / 0.08) * Math.Sin(2 * Math.PI * 16 * t));
        return Finishing.Effect(clip, roomWet: 0.1, fadeOut: 0.06);
    }

    private static Track Heart(Rng rng)
    {
        var clip = Track.OfSeconds(0.4);
        Tone.Glide(clip, 0.0, 0.14, 160, 85, 0.8, t => Envelope.Strike(t, 0.008, 0.05), harmonics: 4, rolloff: 1.4);
        Tone.Glide(clip, 0.16, 0.14, 150, 80, 0.55, t => Envelope.Strike(t, 0.008, 0.045), harmonics: 4, rolloff: 1.4);
        // The glow is degrees 7 and 11, D5 at about 587 Hz and A5 at about 880 Hz, with a slow
        // attack that keeps it behind the thumps.
        Tone.Ping(clip, 0.02, ShurScale.Hz(7), 0.14, 0.18, attack: 0.05);
        Tone.Ping(clip, 0.02, ShurScale.Hz(11), 0.09, 0.18, attack: 0.05);
        return Finishing.Effect(clip, roomWet: 0.1, lowPassHz: 4_000, fadeOut: 0.1);
    }

    private static Track Clap(Rng rng)
    {
        var clip = Track.OfSeconds(0.3);
        foreach (var at in new[] { 0.0, 0.13 })
        {
            // Each clap gets its own track because the filters below work in place: run on the
            // shared clip, they would filter the first clap again during the second pass.
            var clap = Track.OfSeconds(0.12);
            for (var flutter = 0; flutter < 3; flutter++)
            {
                // Three 6 ms bursts start at 0, 9 and 18 ms, and the longer main burst follows at
                // 27 ms, continuing the same spacing.
                Noise.Burst(clap, flutter * 0.009, 0.006, 0.5, t => Envelope.Strike(t, 0.0005, 0.0025), rng);
            }
            Noise.Burst(clap, 0.027, 0.09, 0.8, t => Envelope.Strike(t, 0.002, 0.07), rng);
            Biquad.BandPass(rng.Range(1_050, 1_250), 1.1).Process(clap.Data);
            Biquad.LowPass(4_500).Process(clap.Data);
            clip.Mix(clap, at, at == 0 ? 1 : 0.9);
        }
        return Finishing.Effect(clip, roomWet: 0.2, lowPassHz: 7_000, fadeOut: 0.06);
    }

    private static Track Ok(Rng rng)
    {
        var clip = Track.OfSeconds(0.24);
        ModalTimbre.Marimba.Strike(clip, 0.0, ShurScale.Hz(7), 0.7, rng);
        ModalTimbre.Marimba.Strike(clip, 0.025, ShurScale.Hz(11), 0.6, rng);
        return Finishing.Effect(clip, fadeOut: 0.07);
    }
}
