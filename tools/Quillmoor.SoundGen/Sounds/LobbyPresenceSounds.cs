/*
 * Describes and synthesises the lobby cues for members, seats and the host. Each recipe in All
 * points to a private renderer, which ClipRenderer calls later with a generator seeded from the
 * recipe's id. A renderer places a few notes or knocks on a short Track and returns it through
 * Finishing.Effect. The melodic cues take their pitches from ShurScale degrees, where 7 is the
 * tonic an octave up and -7 an octave down, so they share the menu music's mode.
 */
using Quillmoor.SoundGen.Music;
using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

namespace Quillmoor.SoundGen.Sounds;

/// <summary>Who comes, who goes, who sits and who hosts.</summary>
internal static class LobbyPresenceSounds
{
    /// <summary>
    /// These recipes keep the ClipRecipe defaults, so Loudness.Normalise later brings every clip to
    /// the same RMS level. Velocities in the renderers therefore set the balance within a clip, not
    /// how loud it is next to the others.
    /// </summary>
    public static IEnumerable<ClipRecipe> All { get; } =
    [
        new("sfx.lobby.member_joined", Channel.SFX, "Lobby/member_joined.wav", "Two santur notes rising a fourth, A to D.", MemberJoined),
        new("sfx.lobby.member_left", Channel.SFX, "Lobby/member_left.wav", "The same two notes falling, softer and darker.", MemberLeft),
        new("sfx.lobby.kicked", Channel.SFX, "Lobby/kicked.wav", "A muffled thump, then two low tar notes settling on D.", Kicked),
        new("sfx.lobby.host_transferred", Channel.SFX, "Lobby/host_transferred.wav", "Three small bells climbing D, F, A.", HostTransferred),
        new("sfx.lobby.seat_taken", Channel.SFX, "Lobby/seat_taken.wav", "A wooden chair set down on the floor.", SeatTaken),
        new("sfx.lobby.closed", Channel.SFX, "Lobby/closed.wav", "Three tar notes stepping down to the tonic.", Closed),
    ];

    private static Track MemberJoined(Rng rng)
    {
        var clip = Track.OfSeconds(0.34);
        // Degree 4 is A4 at about 440 Hz and degree 7 is D5 at about 587 Hz.
        PluckedString.Pluck(clip, 0.0, ShurScale.Hz(4), 0.65, StringTimbre.Santur, rng);
        PluckedString.Pluck(clip, 0.09, ShurScale.Hz(7), 0.8, StringTimbre.Santur, rng);
        return Finishing.Effect(clip, fadeOut: 0.12);
    }

    private static Track MemberLeft(Rng rng)
    {
        var clip = Track.OfSeconds(0.34);
        PluckedString.Pluck(clip, 0.0, ShurScale.Hz(7), 0.6, StringTimbre.Santur, rng);
        PluckedString.Pluck(clip, 0.1, ShurScale.Hz(4), 0.55, StringTimbre.Santur, rng);
        // The 3,500 Hz low pass, against the 9,000 Hz default used when a member joins, is what
        // darkens the falling pair.
        return Finishing.Effect(clip, lowPassHz: 3_500, fadeOut: 0.14);
    }

    private static Track Kicked(Rng rng)
    {
        var clip = Track.OfSeconds(0.4);
        Tone.Glide(clip, 0, 0.2, 150, 70, 0.8, t => Envelope.Strike(t, 0.004, 0.05), harmonics: 4, rolloff: 1.5);
        var thud = Noise.Tick(0.02, 300, 0.8, 0.6, rng);
        clip.Mix(thud);
        // Degree -6 falls in the octave below at step 1, about 160 Hz, three quarters of a tone
        // above the D3 that follows at about 147 Hz.
        PluckedString.Pluck(clip, 0.07, ShurScale.Hz(-6), 0.7, StringTimbre.Tar, rng);
        PluckedString.Pluck(clip, 0.17, ShurScale.Hz(-7), 0.8, StringTimbre.Tar, rng);
        return Finishing.Effect(clip, lowPassHz: 3_000, fadeOut: 0.12);
    }

    private static Track HostTransferred(Rng rng)
    {
        var clip = Track.OfSeconds(0.42);
        var notes = new[] { 7, 9, 11 };
        for (var i = 0; i < notes.Length; i++)
        {
            // The bells start 70 ms apart and grow from 0.5 through 0.6 to 0.7, so the climb ends
            // on its strongest note.
            ModalTimbre.Bell.Strike(clip, i * 0.07, ShurScale.Hz(notes[i]), 0.5 + (0.1 * i), rng, decayScale: 0.6);
        }
        return Finishing.Effect(clip, roomWet: 0.16, lowPassHz: 7_500, fadeOut: 0.12);
    }

    private static Track SeatTaken(Rng rng)
    {
        var clip = Track.OfSeconds(0.16);
        // The knocks use plain frequencies rather than scale degrees. The second comes 45 ms later
        // at half the strength, like another leg touching down.
        ModalTimbre.Wood.Strike(clip, 0.0, 185, 0.9, rng);
        ModalTimbre.Wood.Strike(clip, 0.045, 210, 0.45, rng);
        clip.Mix(Noise.Tick(0.004, 2_000, 1.0, 0.3, rng));
        return Finishing.Effect(clip, roomWet: 0.1, lowPassHz: 6_000, fadeOut: 0.04);
    }

    private static Track Closed(Rng rng)
    {
        var clip = Track.OfSeconds(0.42);
        // Degrees -3, -5 and -7 are A3, F3 and D3, about 220, 175 and 147 Hz.
        var notes = new[] { -3, -5, -7 };
        for (var i = 0; i < notes.Length; i++)
        {
            PluckedString.Pluck(clip, i * 0.1, ShurScale.Hz(notes[i]), 0.75, StringTimbre.Tar, rng);
        }
        return Finishing.Effect(clip, lowPassHz: 3_500, fadeOut: 0.12);
    }
}
