/*
 * Checks how other players' voices are played and reported, using a room whose participants and
 * tracks the test adds and removes itself. A change in the room is followed by an app step, after
 * which the mixed output is measured with Loudness and the voice objects are looked up by name.
 * Where a change must take effect, one Loudness reading is thrown away first, so that sound from
 * the earlier state does not count in the next. SamplesRead on a track shows whether anything
 * still pulls sound from it.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceRemoteTests
{
    /// <summary>
    /// Voice objects are named by prefix and user name, so a participant's tracks share one name.
    /// </summary>
    private const string OtherVoice = CafeVoiceSession.RemoteVoicePrefix + VoiceRig.OtherName;

    [Fact]
    public void A_remote_voice_plays_through_a_flat_source_on_its_own_object()
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        var omid = room.AddParticipant(VoiceRig.OtherName, "PA_omid");
        var track = room.AddTrack(omid, 0.25f);
        rig.App.Step();

        var holder = Assert.Single(rig.Objects(OtherVoice));
        // A flat source keeps its level wherever the object stands, so the 0.25 put in comes out
        // within 0.2 to 0.3.
        Assert.False(holder.GetComponent<Quillmoor.Engine.Audio.AudioSource>()!.Spatial);
        Assert.InRange(rig.Loudness(), 0.2f, 0.3f);
        Assert.True(track.SamplesRead > 0);
    }

    [Fact]
    public void A_second_track_of_a_participant_takes_the_place_of_the_first_which_stops()
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        var omid = room.AddParticipant(VoiceRig.OtherName, "PA_omid");
        var first = room.AddTrack(omid, 0.25f);
        rig.App.Step();
        rig.Loudness();

        var second = room.AddTrack(omid, 0.1f);
        rig.App.Step();
        rig.Loudness();
        // Taken after the switch has settled; if the old track were still playing, the next
        // reading would raise it.
        var firstRead = first.SamplesRead;
        var level = rig.Loudness();

        Assert.Single(rig.Objects(OtherVoice));
        Assert.Equal(firstRead, first.SamplesRead);
        // Just the second track's 0.1 fits this range; the first one's 0.25 alone would already
        // exceed it.
        Assert.InRange(level, 0.08f, 0.12f);
        Assert.True(second.SamplesRead > 0);

        rig.Session.Disconnect();
        rig.App.Step();
        rig.Loudness();
        Assert.Equal(0, rig.Loudness());
        Assert.Empty(rig.Objects(OtherVoice));
    }

    /// <summary>
    /// Three ways for a voice to end: its track is withdrawn, its participant leaves, or the local
    /// player disconnects. Silence, no more reading and no leftover object are required of each.
    /// </summary>
    public enum Departure
    {
        Unpublished,
        Left,
        Disconnect,
    }

    [Theory]
    [InlineData(Departure.Unpublished)]
    [InlineData(Departure.Left)]
    [InlineData(Departure.Disconnect)]
    public void A_voice_that_goes_is_silent_and_its_object_released(Departure departure)
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        var omid = room.AddParticipant(VoiceRig.OtherName, "PA_omid");
        var track = room.AddTrack(omid, 0.25f);
        rig.App.Step();
        Assert.True(rig.Loudness() > 0.2f);

        switch (departure)
        {
            case Departure.Unpublished:
                room.RemoveTrack(omid, track);
                break;
            case Departure.Left:
                room.RemoveParticipant(omid);
                break;
            case Departure.Disconnect:
                rig.Session.Disconnect();
                break;
        }
        rig.App.Step();
        rig.Loudness();
        // Silence alone could come from a muted source that still reads. An unchanged count after
        // one more reading shows the track is no longer played at all.
        var read = track.SamplesRead;

        Assert.Equal(0, rig.Loudness());
        Assert.Equal(read, track.SamplesRead);
        Assert.Empty(rig.Objects(OtherVoice));
    }

    /// <summary>
    /// The ways a new source can appear while voices are ducked. Each has to pick up the mute that
    /// was applied before it existed.
    /// </summary>
    public enum Arrival
    {
        Joins,
        PublishesAnotherTrack,
        LeavesAndReturns,
    }

    [Theory]
    [InlineData(Arrival.Joins)]
    [InlineData(Arrival.PublishesAnotherTrack)]
    [InlineData(Arrival.LeavesAndReturns)]
    public void While_the_open_microphone_ducks_a_voice_that_arrives_is_silent_too_until_it_closes(Arrival arrival)
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        var omid = room.AddParticipant(VoiceRig.OtherName, "PA_omid");
        room.AddTrack(omid, 0.25f);
        rig.App.Step();
        rig.PressMic();
        Assert.True(rig.Session.IsMicEnabled);
        rig.Loudness();
        // The other voice was singing at 0.25, so zero here shows that the open microphone
        // silences it.
        Assert.Equal(0, rig.Loudness());

        switch (arrival)
        {
            case Arrival.Joins:
                room.AddTrack(room.AddParticipant("nika", "PA_nika"), 0.25f);
                break;
            case Arrival.PublishesAnotherTrack:
                room.AddTrack(omid, 0.25f);
                break;
            case Arrival.LeavesAndReturns:
                room.RemoveParticipant(omid);
                rig.App.Step();
                // Returns under the same user name with a new participant id, so the mute cannot
                // hang on the old participant or its released source.
                room.AddTrack(room.AddParticipant(VoiceRig.OtherName, "PA_omid2"), 0.25f);
                break;
        }
        rig.App.Step();
        rig.Loudness();
        Assert.Equal(0, rig.Loudness());
        Assert.All(rig.Session.RemoteVoiceSources, source => Assert.True(source.Mute));

        rig.PressMic();
        Assert.False(rig.Session.IsMicEnabled);
        // The voices are given 0.4 seconds to come back before they are measured.
        rig.App.Advance(0.4);
        rig.Loudness();
        Assert.True(rig.Loudness() > 0.2f);
    }

    [Fact]
    public void Speakers_are_reported_as_lobby_player_ids_by_user_name()
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        var omid = room.AddParticipant(VoiceRig.OtherName, "PA_omid");
        // No lobby member carries this exact user name, so the speaker maps to no player id and is
        // logged instead.
        var stranger = room.AddParticipant("Omid", "PA_stranger");
        var heard = new List<IReadOnlySet<long>>();
        rig.Session.OnActiveSpeakersChanged += heard.Add;

        // The local player is reported as a speaker along with the others.
        room.ReportSpeakers(omid, room.LocalParticipant!);
        room.ReportSpeakers(stranger);
        room.ReportSpeakers();

        // A set has no order of its own, so the ids are sorted before comparing.
        Assert.Equal([VoiceRig.PlayerId, VoiceRig.OtherId], heard[0].Order());
        // An unknown speaker and an empty report both still raise the event with an empty set,
        // which lets listeners clear whoever was shown as speaking.
        Assert.Empty(heard[1]);
        Assert.Empty(heard[2]);
        Assert.True(rig.Logged("[LiveKit] no member for identity=Omid"));
    }
}
