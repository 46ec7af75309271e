/*
 * Starts the real server with its relay and joins client rigs to one voice room over a web socket.
 * The tests issue tokens from the server's own token service and hand them to each rig as the
 * answer to its connect, so room and user name are chosen here. While the tests wait, Poll keeps
 * calling a turn callback that moves sound through the apps. One test listens at the second app
 * and at a frame counter in the same room; the other counts packets on the sender's own room
 * object.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Services;
using Quillmoor.LocalServer.Lobby.Voice;
using Quillmoor.LocalServer.Voice;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice;

/// <summary>Two players' apps in one voice room of the real relay, with sound going in and out of their devices.</summary>
public sealed class VoiceEndToEndTests
{
    private const string Room = "voice-test-12";
    /// <summary>
    /// Sara's device sings this pitch and both sides are searched for the same one, so other noise
    /// does not count as hearing her.
    /// </summary>
    private const double Note = 440;

    [Fact]
    public async Task A_tone_spoken_into_one_app_plays_at_the_other_only_while_its_microphone_is_open_and_unlocked()
    {
        await using var server = await RunningServer.StartAsync();
        var tokens = server.Handle.Services.GetRequiredService<VoiceTokenService>();
        var control = server.Handle.Services.GetRequiredService<IVoiceRoomControl>();
        // The server's own host and port are kept; just the scheme and path change, giving a web
        // socket address at the relay.
        var url = new UriBuilder(server.BaseAddress) { Scheme = "ws", Path = VoiceServerSettings.RelayPath }.Uri.ToString();
        using var sara = new VoiceRig(fakeRooms: false);
        // The identities are swapped, so each rig's "other" player is the one the first rig plays.
        using var omid = new VoiceRig(fakeRooms: false, VoiceRig.OtherId, VoiceRig.OtherName, VoiceRig.PlayerId, VoiceRig.Username);
        // Without a current context the awaits below resume on the thread pool instead of being
        // posted to a context that would need pumping.
        SynchronizationContext.SetSynchronizationContext(null);
        var saraSound = new LiveAudio(sara) { Singing = Note };
        var omidSound = new LiveAudio(omid);
        // Both apps must move together: one has to send while the other receives and plays.
        void Turn()
        {
            saraSound.Turn();
            omidSound.Turn();
        }

        // A press comes well after the last, as a player's would.
        async Task PressSarasMicrophone()
        {
            // 0.4 seconds is longer than the third of a second in which a second press is ignored.
            await Poll.ForAsync(0.4, Turn);
            sara.Act(sara.Session.ToggleLocalMic);
        }

        foreach (var (rig, name) in new[] { (sara, VoiceRig.Username), (omid, VoiceRig.OtherName) })
        {
            // The connect is not awaited because its token answer is supplied further down in this
            // same block.
            rig.Act(() =>
            {
                rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
                rig.App.Step();
                rig.Answer($$"""{"token":"{{tokens.Issue(Room, name)}}","url":"{{url}}"}""");
            });
        }
        await Poll.UntilAsync(() => sara.Session.LocalTrack is { IsPublished: true } && omid.Session.IsConnected, "both joined, sara's microphone ready", Turn);
        // A third participant counts frames arriving from the relay, so silence is proved on the
        // wire and not just in omid's speaker.
        await using var counter = await FrameCounter.JoinAsync(url, tokens.Issue(Room, "listener"));

        // Sara's device is already singing here, so a full second without frames shows the closed
        // microphone is what holds the sound back.
        await Poll.ForAsync(1, Turn);
        Assert.Equal(0, counter.Frames);
        Assert.False(omidSound.Hears(Note));

        await PressSarasMicrophone();
        await Poll.UntilAsync(() => omidSound.Hears(Note), "omid hears sara", Turn);
        Assert.True(counter.Frames > 0);
        // Her own voice must not come back to her through the room.
        Assert.False(saraSound.Hears(Note));

        await PressSarasMicrophone();
        await Poll.UntilAsync(() => !omidSound.Hears(Note), "omid no longer hears sara", Turn);
        Assert.Null(sara.Device.CaptureRate());
        // Frames already on their way to the counting listener may still land; after that, none come.
        await Poll.ForAsync(0.5, Turn);
        // Taken after the half second of grace, so an equal count one second later means that not
        // one further frame arrived.
        var framesWhenClosed = counter.Frames;
        await Poll.ForAsync(1, Turn);
        Assert.Equal(framesWhenClosed, counter.Frames);

        await PressSarasMicrophone();
        await Poll.UntilAsync(() => omidSound.Hears(Note), "omid hears sara again", Turn);
        // The lock is set on the server's room control. Nobody presses the microphone after it is
        // lifted, so the tone's return also shows that her track was kept through the lock.
        control.SetMicLocked(Room, VoiceRig.Username, true);
        await Poll.UntilAsync(() => !omidSound.Hears(Note), "the lock silences sara", Turn);
        control.SetMicLocked(Room, VoiceRig.Username, false);
        await Poll.UntilAsync(() => omidSound.Hears(Note), "omid hears sara once the lock is lifted", Turn);

        control.Disconnect(Room, VoiceRig.Username);
        // The room's state turns on the relay's thread; the app lets the device go when its next frame takes the news in.
        await Poll.UntilAsync(() => !sara.Session.IsConnected && !omidSound.Hears(Note) && sara.Device.CaptureRate() is null,
            "sara is taken out of the room and her microphone is let go", Turn);
        Assert.Empty(omid.Objects(CafeVoiceSession.RemoteVoicePrefix + VoiceRig.Username));
    }

    [Fact]
    public async Task Not_one_packet_leaves_a_closed_microphone_and_leaving_releases_the_device()
    {
        await using var server = await RunningServer.StartAsync();
        var tokens = server.Handle.Services.GetRequiredService<VoiceTokenService>();
        var url = new UriBuilder(server.BaseAddress) { Scheme = "ws", Path = VoiceServerSettings.RelayPath }.Uri.ToString();
        using var sara = new VoiceRig(fakeRooms: false);
        var rooms = new List<RelayVoiceRoom>();
        // Registered after the rig is built and before the connect, so that the room made for this
        // session lands in the list.
        GameServices.Register<IVoiceRoomFactory>(new RecordingRooms(rooms));
        SynchronizationContext.SetSynchronizationContext(null);
        var sound = new LiveAudio(sara) { Singing = Note };
        sara.Act(() =>
        {
            sara.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
            sara.App.Step();
            sara.Answer($$"""{"token":"{{tokens.Issue(Room, VoiceRig.Username)}}","url":"{{url}}"}""");
        });
        await Poll.UntilAsync(() => sara.Session.LocalTrack is { IsPublished: true }, "sara's microphone track is published", sound.Turn);
        var room = Assert.Single(rooms);

        await Poll.ForAsync(1, sound.Turn);
        Assert.Equal(0, room.PacketsSent);

        sara.Act(sara.Session.ToggleLocalMic);
        await Poll.UntilAsync(() => room.PacketsSent > 10, "the open microphone sends", sound.Turn);
        await Poll.ForAsync(0.4, sound.Turn);
        sara.Act(sara.Session.ToggleLocalMic);
        // Read with no polling since the press, so a packet sent in any later turn breaks the
        // equality below.
        var sentWhenClosed = room.PacketsSent;
        Assert.Null(sara.Device.CaptureRate());
        await Poll.ForAsync(1, sound.Turn);
        Assert.Equal(sentWhenClosed, room.PacketsSent);

        await Poll.ForAsync(0.4, sound.Turn);
        sara.Act(sara.Session.ToggleLocalMic);
        // Confirms the device is capturing just before leaving, so the null rate afterwards is the
        // work of Disconnect and not of an earlier close.
        Assert.Equal(48_000, sara.Device.CaptureRate());
        sara.Act(sara.Session.Disconnect);
        var sentWhenLeft = room.PacketsSent;
        Assert.Null(sara.Device.CaptureRate());
        await Poll.ForAsync(0.5, sound.Turn);
        Assert.Equal(sentWhenLeft, room.PacketsSent);
    }

    /// <summary>
    /// Hands out real relay rooms and keeps a reference to each, which lets the test read
    /// PacketsSent on the very room the session uses.
    /// </summary>
    private sealed class RecordingRooms(List<RelayVoiceRoom> made) : IVoiceRoomFactory
    {
        public IVoiceRoom CreateRoom()
        {
            var room = new RelayVoiceRoom();
            made.Add(room);
            return room;
        }
    }
}
