/*
 * Builds the short lobby cues and lists them in All, each recipe taking the method that renders
 * it. A render method makes a plain, non-looping Track, adds its voices, and hands the track to
 * Finishing.Effect last. Voices running past the end are cut there, so the length given to
 * Track.OfSeconds bounds every tail. Noise and struck modes draw from the one Rng passed in, so
 * adding or reordering them changes what later voices draw.
 */
using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>Messages, requests and the state of the connection.</summary>
internal static class LobbySignalSounds
{
    public static IEnumerable<ClipRecipe> All { get; } =
    [
        new("sfx.lobby.chat_message", Channel.SFX, "Lobby/chat_message.wav", "A spoon tapping a tea glass.", ChatMessage),
        new("sfx.lobby.mic_changed", Channel.SFX, "Lobby/mic_changed.wav", "A soft two-step switch.", MicChanged),
        new("sfx.lobby.swap_request", Channel.SFX, "Lobby/swap_request.wav", "Three marimba notes going back and forth, A G A.", SwapRequest),
        new("sfx.lobby.god_request", Channel.SFX, "Lobby/god_request.wav", "A brass bowl struck once.", GodRequest),
        new("sfx.lobby.reconnected", Channel.SFX, "Lobby/reconnected.wav", "A rising breath that lands on a bell.", Reconnected),
        new("sfx.lobby.reconnect_failed", Channel.SFX, "Lobby/reconnect_failed.wav", "A falling breath that lands on a low tar note.", ReconnectFailed),
    ];

    private static Track ChatMessage(Rng rng)
    {
        var clip = Track.OfSeconds(0.22);
        // The four modes run from 1,420 Hz up to 7.33 times that, about 10.4 kHz, which stays
        // under Strike's 15 kHz limit, so none is skipped.
        ModalTimbre.Glass.Strike(clip, 0.0, 1_420, 0.8, rng);
        clip.Mix(Noise.Tick(0.003, 4_000, 1.5, 0.15, rng));
        return Finishing.Effect(clip, roomWet: 0.14, lowPassHz: 8_000, fadeOut: 0.06);
    }

    private static Track MicChanged(Rng rng)
    {
        var clip = Track.OfSeconds(0.12);
        clip.Mix(Noise.Tick(0.004, 2_400, 1.2, 0.5, rng));
        Tone.Ping(clip, 0.0, 640, 0.5, 0.018);
        // By this second step the first ping has fallen to about exp(-0.033 / 0.018) = 0.16 of its
        // peak, which keeps the two apart.
        clip.Mix(Noise.Tick(0.004, 3_000, 1.2, 0.4, rng), 0.035);
        Tone.Ping(clip, 0.035, 860, 0.45, 0.022);
        return Finishing.Effect(clip, roomWet: 0.06, lowPassHz: 7_000, fadeOut: 0.03);
    }

    private static Track SwapRequest(Rng rng)
    {
        var clip = Track.OfSeconds(0.3);
        var notes = new[] { 4, 3, 4 };
        for (var i = 0; i < notes.Length; i++)
        {
            ModalTimbre.Marimba.Strike(clip, i * 0.075, ShurScale.Hz(notes[i]), 0.7, rng);
        }
        return Finishing.Effect(clip, fadeOut: 0.08);
    }

    private static Track GodRequest(Rng rng)
    {
        var clip = Track.OfSeconds(0.42);
        // Cuts the lowest mode's decay from 0.9 to 0.36 s, as the clip lasts only 0.42 s.
        ModalTimbre.Bowl.Strike(clip, 0.0, ShurScale.Hz(3), 0.7, rng, decayScale: 0.4);
        return Finishing.Effect(clip, roomWet: 0.18, lowPassHz: 6_000, fadeOut: 0.14);
    }

    private static Track Reconnected(Rng rng)
    {
        var clip = Track.OfSeconds(0.36);
        clip.Mix(Breath(0.17, 500, 2_400, rng));
        // Strikes 40 ms before the breath ends, so the bell rises out of its fade.
        ModalTimbre.Bell.Strike(clip, 0.13, ShurScale.Hz(11), 0.55, rng, decayScale: 0.5);
        return Finishing.Effect(clip, roomWet: 0.14, lowPassHz: 8_000, fadeOut: 0.1);
    }

    private static Track ReconnectFailed(Rng rng)
    {
        var clip = Track.OfSeconds(0.4);
        clip.Mix(Breath(0.17, 2_400, 450, rng));
        PluckedString.Pluck(clip, 0.13, ShurScale.Hz(-6), 0.6, StringTimbre.Tar, rng);
        PluckedString.Pluck(clip, 0.22, ShurScale.Hz(-7), 0.65, StringTimbre.Tar, rng);
        return Finishing.Effect(clip, lowPassHz: 4_000, fadeOut: 0.12);
    }

    /// <summary>Noise through a band pass sweeping from one centre to another, swelling and fading.</summary>
    private static Track Breath(double seconds, double fromHz, double toHz, Rng rng)
    {
        var breath = Track.OfSeconds(seconds);
        // Attack and release together fill the whole length, so nothing is held: a 0.17 s breath
        // peaks at 0.102 s.
        Noise.Burst(breath, 0, seconds, 1.0, t => Envelope.Swell(t, seconds, seconds * 0.6, seconds * 0.4), rng);
        // The centre moves by equal ratios in equal times, so 500 to 2,400 Hz passes about 1,095
        // Hz halfway. Both ends must be above zero.
        SweptBandPass.Process(breath.Data, t => fromHz * Math.Pow(toHz / fromHz, t / seconds), 4);
        return breath;
    }
}
