/*
 * Renders the two seat reactions, each a gliding tone added to a plain Track and then passed
 * through Finishing.Effect; All pairs each method with its recipe.
 */
using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>Seat reactions: like and dislike.</summary>
internal static class ReactionSounds
{
    public static IEnumerable<ClipRecipe> All { get; } =
    [
        new("reaction.like", Channel.Reactions, "Reactions/like.wav", "A bright droplet pop with a small bell on top.", Like) { DefaultVolume = 0.9, PitchVariation = 0.03 },
        new("reaction.dislike", Channel.Reactions, "Reactions/dislike.wav", "A soft, muted tone sagging downwards.", Dislike) { DefaultVolume = 0.9, PitchVariation = 0.03 },
    ];

    private static Track Like(Rng rng)
    {
        var clip = Track.OfSeconds(0.2);
        // The envelope is down to about 0.05 when the glide stops at 70 ms, so little is cut off,
        // and the bell at 30 ms covers the rest.
        Tone.Glide(clip, 0, 0.07, 520, 1_300, 0.8, t => Envelope.Strike(t, 0.002, 0.022), harmonics: 2, rolloff: 2);
        ModalTimbre.Bell.Strike(clip, 0.03, ShurScale.Hz(14), 0.3, rng, decayScale: 0.25);
        return Finishing.Effect(clip, roomWet: 0.12, fadeOut: 0.06);
    }

    private static Track Dislike(Rng rng)
    {
        var clip = Track.OfSeconds(0.26);
        // The envelope's length must match the glide's 0.24 s for the tone to end at zero. The
        // vibrato sways the pitch by 0.6% either way, seven times a second.
        Tone.Glide(
            clip, 0, 0.24, ShurScale.Hz(3), ShurScale.Hz(-2), 0.8, t => Envelope.Swell(t, 0.24, 0.012, 0.14),
            harmonics: 6, rolloff: 1.8, vibrato: t => 0.006 * Math.Sin(2 * Math.PI * 7 * t));
        return Finishing.Effect(clip, roomWet: 0.08, lowPassHz: 1_800, fadeOut: 0.05);
    }
}
