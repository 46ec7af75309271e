/*
 * Keeps one remote participant's ids and its tracks, which are looked up by sid.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

internal sealed class RemoteParticipant(string sessionId, string identity) : IRemoteVoiceParticipant
{
    private readonly List<IRemoteAudioTrack> _tracks = [];

    public string Identity { get; } = identity;

    public string SessionId { get; } = sessionId;

    /// <summary>
    /// This is the live list, not a copy, so adding or removing a track during a foreach over it
    /// makes the loop throw.
    /// </summary>
    public IReadOnlyList<IRemoteAudioTrack> AudioTracks => _tracks;

    internal RemoteAudioTrack? Find(string sid)
    {
        foreach (var track in _tracks)
        {
            // The cast holds because Add accepts nothing but RemoteAudioTrack.
            if (track.Sid == sid)
                return (RemoteAudioTrack)track;
        }
        return null;
    }

    internal void Add(RemoteAudioTrack track) => _tracks.Add(track);

    internal void Remove(RemoteAudioTrack track) => _tracks.Remove(track);
}
