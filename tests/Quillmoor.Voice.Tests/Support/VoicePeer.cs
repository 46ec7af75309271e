using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>One player in a test: a room client, driven by the test as the frame thread.</summary>
internal sealed class VoicePeer : IAsyncDisposable
{
    private readonly List<IAsyncDisposable> _owned = [];

    private VoicePeer(RelayVoiceRoom room) => Room = room;

    public RelayVoiceRoom Room { get; }

    public ILocalAudioTrack? Microphone { get; private set; }

    public static RelayVoiceRoomOptions Options { get; } = new()
    {
        FirstReconnectDelay = TimeSpan.FromMilliseconds(50),
        MaxReconnectDelay = TimeSpan.FromMilliseconds(400),
    };

    public static async Task<VoicePeer> JoinAsync(RelayHost host, string room, string identity, string? url = null)
    {
        var peer = new VoicePeer(new RelayVoiceRoom(Options));
        await peer.Room.ConnectAsync(url ?? host.Url, host.Tokens.Issue(room, identity));
        return peer;
    }

    public ILocalAudioTrack PublishMicrophone(bool muted)
    {
        Microphone = Room.CreateMicrophoneTrack("lobby_mic");
        Microphone.SetMuted(muted);
        Room.LocalParticipant!.PublishTrack(Microphone);
        return Microphone;
    }

    public ToneFeeder Sing(double frequency) => Own(new ToneFeeder(Microphone!, frequency));

    public PlaybackListener Listen(IRemoteAudioTrack track) => Own(new PlaybackListener(track.Playback));

    /// <summary>The first track of the remote participant with this identity, once the room has told us of it.</summary>
    public RemoteAudioTrack? TrackOf(string identity) =>
        Room.RemoteParticipants.FirstOrDefault(p => p.Identity == identity)?.AudioTracks.FirstOrDefault() as RemoteAudioTrack;

    /// <summary>One turn of the frame loop for each peer.</summary>
    public static Action Frame(params VoicePeer[] peers) => () =>
    {
        foreach (var peer in peers)
            peer.Room.DispatchEvents();
    };

    public async ValueTask DisposeAsync()
    {
        Room.Disconnect();
        foreach (var owned in _owned)
            await owned.DisposeAsync();
    }

    private T Own<T>(T disposable)
        where T : IAsyncDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }
}
