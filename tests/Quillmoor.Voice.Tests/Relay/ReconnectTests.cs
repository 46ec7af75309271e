/*
 * Takes a relay away from two connected peers and starts another in its place, to check that the
 * clients reconnect unaided and keep their mute state. Polls run the shared frame callback on each
 * turn, which keeps both peers going while the test waits.
 */
using Quillmoor.LocalServer.Voice;
using Quillmoor.Voice.Rooms;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class ReconnectTests
{
    [Fact]
    public async Task A_dropped_link_comes_back_by_itself_and_a_muted_player_comes_back_muted()
    {
        var key = new EphemeralVoiceTokenKey();
        var first = await RelayHost.StartAsync(key);
        await using var alice = await VoicePeer.JoinAsync(first, "12", "alice");
        await using var bob = await VoicePeer.JoinAsync(first, "12", "bob");
        var states = new List<VoiceConnectionState>();
        alice.Room.StateChanged += states.Add;
        var frame = VoicePeer.Frame(alice, bob);
        alice.PublishMicrophone(muted: true);
        alice.Sing(440);
        await Poll.UntilAsync(() => bob.TrackOf("alice") is { IsMuted: true }, "bob sees alice muted", eachTurn: frame);

        // Kept to tell the old track from the new one. Without the comparison, the muted track
        // from before the drop could satisfy the later poll.
        var before = bob.TrackOf("alice");
        // The port is read before the relay is disposed. The second relay takes the same port and
        // key, so the address and tokens the clients already hold still fit.
        var port = first.Port;
        await first.DisposeAsync();
        await Poll.UntilAsync(() => states.Contains(VoiceConnectionState.Reconnecting), "alice notices the drop", eachTurn: frame);
        await using var second = await RelayHost.StartAsync(key, port);

        await Poll.UntilAsync(() => second.Relay.GetParticipants("12").Count == 2, "both are back", eachTurn: frame);
        // The new relay knows the room afresh, so alice comes back to bob as a new participant.
        await Poll.UntilAsync(() => bob.TrackOf("alice") is { IsMuted: true } track && track != before,
            "bob sees alice's track again, still muted", eachTurn: frame);
        Assert.True(alice.Room.IsConnected);
        Assert.True(alice.Microphone!.IsMuted);

        var track = bob.TrackOf("alice")!;
        // Listens to the new track, since the old one went with the first connection.
        var listener = bob.Listen(track);
        alice.Microphone.SetMuted(false);
        await Poll.UntilAsync(() => listener.Hears(440), "bob hears alice after she unmutes", eachTurn: frame);
        Assert.Equal(0, track.Stream.FramesWhileMuted);
        Assert.Equal(VoiceConnectionState.Connected, states[^1]);
    }
}
