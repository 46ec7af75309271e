using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

internal sealed class LocalParticipant(RelayVoiceRoom room, string identity, string sessionId) : ILocalVoiceParticipant
{
    private readonly List<ILocalAudioTrack> _tracks = [];
    private volatile string _sessionId = sessionId;

    public string Identity { get; } = identity;

    public string SessionId
    {
        get => _sessionId;
        internal set => _sessionId = value;
    }

    public IReadOnlyList<ILocalAudioTrack> AudioTracks => _tracks;

    public void PublishTrack(ILocalAudioTrack track)
    {
        var local = room.OwnTrack(track);
        if (_tracks.Contains(local))
            return;
        _tracks.Add(local);
        room.SetTrackPublished(local, true);
    }

    public void UnpublishTrack(ILocalAudioTrack track)
    {
        var local = room.OwnTrack(track);
        if (_tracks.Remove(local))
            room.SetTrackPublished(local, false);
    }
}
