using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Bench.Voice;

/// <summary>
/// Talkers and one listener in a voice room of the real relay, each a room client of its own, with a
/// thread that plays the frame loop for all of them.
/// </summary>
internal sealed class VoiceClients : IAsyncDisposable
{
    private readonly List<RelayVoiceRoom> _rooms = [];
    private readonly List<string> _talkers = [];
    private readonly Thread _frames;
    private volatile IReadOnlyList<IVoicePlayback> _playbacks = [];
    private volatile bool _stopping;
    private RelayVoiceRoom? _listener;

    private VoiceClients()
    {
        _frames = new Thread(RunFrames) { IsBackground = true, Name = "Voice frames" };
    }

    public List<ILocalAudioTrack> Microphones { get; } = [];

    /// <summary>The listener's remote voices, in the talkers' order, as far as it has them.</summary>
    public IReadOnlyList<IVoicePlayback> Playbacks => _playbacks;

    /// <summary>Joins the talkers directly and the listener at <paramref name="listenerUrl"/>; returns once the listener has every talker's voice.</summary>
    public static async Task<VoiceClients> JoinAsync(string url, string listenerUrl, string listenerToken, IReadOnlyList<(string Identity, string Token)> talkers)
    {
        var clients = new VoiceClients();
        clients._listener = await clients.ConnectAsync(listenerUrl, listenerToken);
        foreach (var (identity, token) in talkers)
        {
            var room = await clients.ConnectAsync(url, token);
            var microphone = room.CreateMicrophoneTrack("lobby_mic");
            microphone.SetMuted(false);
            room.LocalParticipant!.PublishTrack(microphone);
            clients.Microphones.Add(microphone);
            clients._talkers.Add(identity);
        }
        clients._frames.Start();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (clients.Playbacks.Count < talkers.Count)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the listener has {clients.Playbacks.Count} of {talkers.Count} voices");
            await Task.Delay(20);
        }
        return clients;
    }

    private async Task<RelayVoiceRoom> ConnectAsync(string url, string token)
    {
        var room = new RelayVoiceRoom();
        _rooms.Add(room);
        await room.ConnectAsync(url, token);
        return room;
    }

    private void RunFrames()
    {
        while (!_stopping)
        {
            foreach (var room in _rooms)
                room.DispatchEvents();
            if (_playbacks.Count < _talkers.Count)
                _playbacks = FindPlaybacks();
            Thread.Sleep(16);
        }
    }

    private List<IVoicePlayback> FindPlaybacks()
    {
        var found = new List<IVoicePlayback>();
        foreach (var identity in _talkers)
        {
            var track = _listener!.RemoteParticipants.FirstOrDefault(p => p.Identity == identity)?.AudioTracks.FirstOrDefault();
            if (track is not IRemoteAudioTrack remote)
                break;
            found.Add(remote.Playback);
        }
        return found;
    }

    public ValueTask DisposeAsync()
    {
        _stopping = true;
        if (_frames.IsAlive)
            _frames.Join();
        foreach (var room in _rooms)
            room.Disconnect();
        return ValueTask.CompletedTask;
    }
}
