using Microsoft.Extensions.DependencyInjection;
using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Services;
using Quillmoor.LocalServer.Voice;
using Quillmoor.TestSupport.Audio;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// Sara's app in a voice room of the real local server's relay, where omid, a bare participant of
/// the relay outside her app, sings a steady tone. Her app is whole: the audio module with its
/// bridges, the voice session on the room, a platform audio manager the test plugs headsets into.
/// Everything runs in real time.
/// </summary>
internal sealed class SingingRoom : IAsyncDisposable
{
    // A room of the voice test screen, which the relay admits without a lobby behind it.
    private const string Room = "voice-test-12";
    private const int Block = 480;
    private readonly RunningServer _server;
    private readonly RelayVoiceRoom _peer;
    private readonly ILocalAudioTrack _song;
    private readonly float[] _block = new float[Block];
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    private long _sung;

    private SingingRoom(RunningServer server, VoiceRig rig, FakeAudioManager platform, RelayVoiceRoom peer, ILocalAudioTrack song, double note)
    {
        _server = server;
        Rig = rig;
        Platform = platform;
        _peer = peer;
        _song = song;
        Note = note;
        Sound = new LiveAudio(rig);
    }

    public VoiceRig Rig { get; }

    public LiveAudio Sound { get; }

    /// <summary>Where the app's headset detector asks whether a headset is in.</summary>
    public FakeAudioManager Platform { get; }

    /// <summary>The frequency omid sings.</summary>
    public double Note { get; }

    /// <summary>The source omid's voice plays through in sara's app.</summary>
    public AudioSource RemoteVoice =>
        Assert.Single(Rig.Objects(CafeVoiceSession.RemoteVoicePrefix + VoiceRig.OtherName)).GetComponent<AudioSource>()!;

    public static async Task<SingingRoom> StartAsync(AudioClipRegistry sounds, double note)
    {
        var server = await RunningServer.StartAsync();
        var tokens = server.Handle.Services.GetRequiredService<VoiceTokenService>();
        var url = new UriBuilder(server.BaseAddress) { Scheme = "ws", Path = VoiceServerSettings.RelayPath }.Uri.ToString();
        var rig = new VoiceRig(fakeRooms: false, sounds: sounds);
        var platform = new FakeAudioManager();
        rig.Act(() => GameServices.Register<IAudioSystemServices>(platform));
        SynchronizationContext.SetSynchronizationContext(null);

        var peer = new RelayVoiceRoom(CafeOnServer.QuickRooms);
        await peer.ConnectAsync(url, tokens.Issue(Room, VoiceRig.OtherName), TestContext.Current.CancellationToken);
        var song = peer.CreateMicrophoneTrack("lobby_mic");
        peer.LocalParticipant!.PublishTrack(song);
        song.SetMuted(false);
        var room = new SingingRoom(server, rig, platform, peer, song, note);
        rig.Act(() =>
        {
            rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
            rig.App.Step();
            rig.Answer($$"""{"token":"{{tokens.Issue(Room, VoiceRig.Username)}}","url":"{{url}}"}""");
        });
        await room.UntilAsync(() => rig.Session.LocalTrack is { IsPublished: true } && room.Sound.Hears(note), "sara hears omid and her microphone is ready");
        return room;
    }

    /// <summary>Omid sings what is due by now, the relay's news is taken in, and sara's app turns.</summary>
    public void Turn()
    {
        var due = (long)(_watch.Elapsed.TotalSeconds * Tone.SampleRate);
        while (_sung + Block <= due)
        {
            Tone.Fill(_block, Note, _sung);
            _song.SubmitCapture(_block);
            _sung += Block;
        }
        _peer.DispatchEvents();
        Sound.Turn();
    }

    public Task ForAsync(double seconds) => Poll.ForAsync(seconds, Turn);

    public Task UntilAsync(Func<bool> condition, string what, double timeoutSeconds = 15) =>
        Poll.UntilAsync(condition, what, Turn, timeoutSeconds, () => "The speaker held " + Sound.Describe(Note));

    /// <summary>Sara presses her microphone button, well after her last press.</summary>
    public async Task PressMicAsync()
    {
        await ForAsync(0.4);
        Rig.Act(Rig.Session.ToggleLocalMic);
    }

    /// <summary>Sara's app plays a sound of its own by id.</summary>
    public void Play(string id) => Rig.Act(() => Rig.Audio.Play(id));

    public async ValueTask DisposeAsync()
    {
        _peer.Dispose();
        Rig.Dispose();
        await _server.DisposeAsync();
    }
}
