/*
 * Renders the interface sounds that All lists as recipes. Each method sizes a plain Track, adds
 * its voices at offsets in seconds, and finishes with Finishing.Effect. Click and Toggle share
 * Press, so a change there alters both. Times passed to an envelope count from the start of its
 * own voice, not of the clip.
 */
using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>Interface sounds for buttons, toggles, dialogs, refusals and the shop.</summary>
internal static class UiSounds
{
    public static IEnumerable<ClipRecipe> All { get; } =
    [
        new("ui.click", Channel.UI, "Ui/click.wav", "A soft button press.", Click) { DefaultVolume = 0.6, PitchVariation = 0.04 },
        new("ui.toggle", Channel.UI, "Ui/toggle.wav", "A two-step switch, low then high.", Toggle) { DefaultVolume = 0.6, PitchVariation = 0.03 },
        new("ui.popup", Channel.UI, "Ui/popup.wav", "A gentle rising bloom as a dialog opens.", Popup) { DefaultVolume = 0.7 },
        new("ui.error", Channel.UI, "Ui/error.wav", "Two low, dull notes: not allowed.", Error) { DefaultVolume = 0.7 },
        new("ui.purchase", Channel.UI, "Ui/purchase.wav", "A santur note among a few small coins.", Purchase) { DefaultVolume = 0.8 },
    ];

    private static Track Click(Rng rng)
    {
        var clip = Track.OfSeconds(0.08);
        Press(clip, 0, 1_250, rng);
        return Finishing.Effect(clip, roomWet: 0.05, lowPassHz: 6_000, fadeOut: 0.03);
    }

    private static Track Toggle(Rng rng)
    {
        var clip = Track.OfSeconds(0.1);
        Press(clip, 0, 900, rng);
        // The higher body, 1,500 Hz against 900, makes the second step read as the switch going
        // up.
        Press(clip, 0.038, 1_500, rng);
        return Finishing.Effect(clip, roomWet: 0.05, lowPassHz: 6_000, fadeOut: 0.03);
    }

    private static Track Popup(Rng rng)
    {
        var clip = Track.OfSeconds(0.24);
        // The swell's length equals the glide's 0.22 s, so the tone reaches zero just as it stops.
        Tone.Glide(clip, 0, 0.22, 620, 880, 0.6, t => Envelope.Swell(t, 0.22, 0.03, 0.15), harmonics: 2, rolloff: 2);
        ModalTimbre.Marimba.Strike(clip, 0.05, ShurScale.Hz(11), 0.25, rng);
        return Finishing.Effect(clip, roomWet: 0.12, lowPassHz: 6_000, fadeOut: 0.06);
    }

    private static Track Error(Rng rng)
    {
        var clip = Track.OfSeconds(0.28);
        foreach (var at in new[] { 0.0, 0.11 })
        {
            // The second note starts while the first is still at about 0.12 of its peak, and it
            // ends at 0.26 s, inside the 0.28 s clip.
            Tone.Glide(clip, at, 0.15, ShurScale.Hz(-2), ShurScale.Hz(-3), 0.7, t => Envelope.Strike(t, 0.004, 0.05), harmonics: 6, rolloff: 2);
        }
        return Finishing.Effect(clip, roomWet: 0.06, lowPassHz: 1_800, fadeOut: 0.06);
    }

    private static Track Purchase(Rng rng)
    {
        var clip = Track.OfSeconds(0.4);
        PluckedString.Pluck(clip, 0.0, ShurScale.Hz(14), 0.6, StringTimbre.Santur, rng);
        for (var coin = 0; coin < 5; coin++)
        {
            // Arguments are evaluated left to right, so each coin draws its time, then its pitch,
            // then its mode phases. Above about 2,778 Hz the 5.4 mode passes Strike's 15 kHz limit
            // and draws no phase, which shifts the draws of later coins.
            ModalTimbre.Bell.Strike(clip, rng.Range(0.01, 0.14), rng.Range(2_300, 3_300), 0.15, rng, decayScale: 0.22);
        }
        return Finishing.Effect(clip, roomWet: 0.12, lowPassHz: 8_000, fadeOut: 0.12);
    }

    /// <summary>A fingertip on a soft key: a faint tick over a short, damped body.</summary>
    private static void Press(Track clip, double at, double bodyHz, Rng rng)
    {
        clip.Mix(Noise.Tick(0.003, 3_200, 1.2, 0.35, rng), at);
        Tone.Ping(clip, at, bodyHz, 0.5, 0.01, attack: 0.0015);
        // A body two thirds lower rings twice as long as the one above: a 1,250 Hz press leaves
        // about 417 Hz underneath.
        Tone.Ping(clip, at, bodyHz / 3, 0.4, 0.02, attack: 0.002);
    }
}
