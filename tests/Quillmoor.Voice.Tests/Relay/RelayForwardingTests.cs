/*
 * Follows sound from one player's microphone through a real relay to another player's ears, and
 * checks what happens when the speaker is muted, locked or removed. Peers join a host, one sings a
 * 440 Hz tone, and the other listens for that pitch on the subscribed track. The steps are
 * asynchronous, so each is awaited with Poll.UntilAsync, whose frame callback keeps both peers
 * running.
 */
using Quillmoor.LocalServer.Voice;
using Quillmoor.Voice.Rooms;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class RelayForwardingTests
{
    /// <summary>
    /// The two places where a voice can be stopped: Mute acts on the speaker's own microphone,
    /// MicLock at the relay.
    /// </summary>
    public enum Silencer
    {
        Mute,
        MicLock,
    }

    [Fact]
    public async Task A_tone_sent_by_one_player_plays_at_the_other_and_marks_them_speaking()
    {
        await using var host = await RelayHost.StartAsync();
        await using var alice = await VoicePeer.JoinAsync(host, "12", "alice");
        // Bob names the room in the address while alice leaves it to her token; both must end up
        // in the same room.
        await using var bob = await VoicePeer.JoinAsync(host, "12", "bob", host.Url + "?room=12");
        IReadOnlyList<IVoiceParticipant> reported = [];
        bob.Room.ActiveSpeakersChanged += speakers => reported = speakers;
        var frame = VoicePeer.Frame(alice, bob);

        alice.PublishMicrophone(muted: false);
        var singing = alice.Sing(440);
        await Poll.UntilAsync(() => bob.TrackOf("alice") is not null, "bob is subscribed to alice", eachTurn: frame);
        var listener = bob.Listen(bob.TrackOf("alice")!);

        await Poll.UntilAsync(() => listener.Hears(440), "bob hears alice's 440 Hz", eachTurn: frame);
        await Poll.UntilAsync(() => reported.Any(p => p.Identity == "alice"), "bob is told alice speaks", eachTurn: frame);
        await Poll.UntilAsync(() => alice.Room.ActiveSpeakers.Contains(alice.Room.LocalParticipant!), "alice is told she speaks", eachTurn: frame);
        // Shows that the listener tells pitches apart, so hearing 440 Hz means more than hearing
        // some sound.
        Assert.False(listener.Hears(1000));
        Assert.Equal(["alice"], bob.Room.RemoteParticipants.Select(p => p.Identity));

        // A steady tone keeps its singer reported: no report in between leaves her out. A stretch in
        // which the loaded machine held the singer herself up for longer than the rule's window
        // forgives (the frames it does not need) proves nothing either way, and is sung again.
        var rule = new ActiveSpeakerRule();
        // With a 400 ms window of which eight 20 ms frames are needed, this is 400 − 160 = 240 ms.
        var forgiven = rule.Window - (rule.FramesNeeded * rule.Frame);
        var dropped = false;
        // One report without alice is enough, and the flag then stays set. An empty report counts
        // as well, because All is true for an empty list.
        bob.Room.ActiveSpeakersChanged += speakers => dropped |= speakers.All(p => p.Identity != "alice");
        for (var stretch = 1; ; stretch++)
        {
            // Cleared for each stretch, so a gap in a discarded one does not count against the
            // next.
            dropped = false;
            singing.StartPauseWatch();
            var until = DateTime.UtcNow.AddSeconds(1.5);
            await Poll.UntilAsync(() => DateTime.UtcNow > until, "a second and a half of singing", eachTurn: frame);
            if (singing.LongestPause < forgiven)
                break;
            // Four held-up stretches are forgiven; the fifth fails the test instead of looping on.
            Assert.True(stretch < 5, $"The singer was never left to sing steadily (last pause {singing.LongestPause.TotalMilliseconds:0} ms).");
        }
        Assert.False(dropped, $"Alice was left out though she sang steadily (longest pause {singing.LongestPause.TotalMilliseconds:0} ms).");
        Assert.Contains(bob.Room.ActiveSpeakers, p => p.Identity == "alice");
        Assert.Equal(alice.Room.LocalParticipant!.SessionId, bob.Room.RemoteParticipants[0].SessionId);
    }

    [Theory]
    [InlineData(Silencer.Mute)]
    [InlineData(Silencer.MicLock)]
    public async Task Nothing_reaches_a_listener_while_the_speaker_is_silenced(Silencer silencer)
    {
        await using var host = await RelayHost.StartAsync();
        await using var alice = await VoicePeer.JoinAsync(host, "12", "alice");
        await using var bob = await VoicePeer.JoinAsync(host, "12", "bob");
        var frame = VoicePeer.Frame(alice, bob);
        alice.PublishMicrophone(muted: false);
        var singing = alice.Sing(440);
        await Poll.UntilAsync(() => bob.TrackOf("alice") is not null, "bob is subscribed to alice", eachTurn: frame);
        var track = bob.TrackOf("alice")!;
        var listener = bob.Listen(track);
        await Poll.UntilAsync(() => listener.Hears(440), "bob hears alice", eachTurn: frame);

        Silence(silencer, alice, host, on: true);
        await Poll.UntilAsync(() => track.IsMuted, "bob sees alice silenced", eachTurn: frame);
        // Counted only once bob has seen the mute, so packets sent before it took hold are already
        // included.
        var sent = alice.Room.PacketsSent;
        var fed = singing.SamplesSubmitted;
        // At 48 kHz, 30,000 samples are 625 ms of singing. It shows that the silence comes from
        // the silencer and not from a singer who stopped.
        await Poll.UntilAsync(() => singing.SamplesSubmitted > fed + 30_000, "alice sings on into the silence", eachTurn: frame);
        await Poll.UntilAsync(() => !listener.Hears(440), "bob hears nothing", eachTurn: frame);
        // Only a mute has to stop packets at the source. A lock is enforced by the relay, so
        // alice's count is left unchecked there.
        if (silencer == Silencer.Mute)
            Assert.Equal(sent, alice.Room.PacketsSent);

        Silence(silencer, alice, host, on: false);
        await Poll.UntilAsync(() => !track.IsMuted, "bob sees alice back", eachTurn: frame);
        await Poll.UntilAsync(() => listener.Hears(440), "bob hears alice again", eachTurn: frame);
        // Frames that arrived between the "muted" and "unmuted" notices would be counted here.
        Assert.Equal(0, track.Stream.FramesWhileMuted);
    }

    [Fact]
    public async Task A_removed_player_is_told_so_and_does_not_come_back()
    {
        await using var host = await RelayHost.StartAsync();
        await using var alice = await VoicePeer.JoinAsync(host, "12", "alice");
        await using var bob = await VoicePeer.JoinAsync(host, "12", "bob");
        var frame = VoicePeer.Frame(alice, bob);
        await Poll.UntilAsync(() => bob.Room.RemoteParticipants.Count == 1, "bob sees alice", eachTurn: frame);

        host.Relay.Disconnect("12", "alice");

        await Poll.UntilAsync(() => alice.Room.State == VoiceConnectionState.Disconnected, "alice's room ends", eachTurn: frame);
        Assert.Equal(VoiceCloseReason.Removed, alice.Room.CloseReason);
        await Poll.UntilAsync(() => bob.Room.RemoteParticipants.Count == 0, "bob sees alice leave", eachTurn: frame);
        // The relay's own list shows that alice has not rejoined after bob saw her leave.
        Assert.Equal(["bob"], host.Relay.GetParticipants("12"));
    }

    /// <summary>
    /// Switches the chosen silencer on or off. Mute needs a microphone published beforehand, and
    /// the lock is fixed to alice in room 12, so the speaker must be her.
    /// </summary>
    private static void Silence(Silencer silencer, VoicePeer speaker, RelayHost host, bool on)
    {
        if (silencer == Silencer.Mute)
            speaker.Microphone!.SetMuted(on);
        else
            host.Relay.SetMicLocked("12", "alice", on);
    }
}
