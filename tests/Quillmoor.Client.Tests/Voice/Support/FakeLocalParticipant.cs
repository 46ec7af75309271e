/*
 * Represents the local player in a fake room, keeping the list of published tracks and each
 * track's published flag in step.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

internal sealed class FakeLocalParticipant(string identity, string sessionId) : ILocalVoiceParticipant
{
    private readonly List<ILocalAudioTrack> _tracks = [];

    public string Identity { get; } = identity;

    public string SessionId { get; } = sessionId;

    public IReadOnlyList<ILocalAudioTrack> AudioTracks => _tracks;

    /// <summary>
    /// Accepts only FakeLocalAudioTrack; another type fails the cast before the list changes.
    /// </summary>
    public void PublishTrack(ILocalAudioTrack track)
    {
        ((FakeLocalAudioTrack)track).IsPublished = true;
        _tracks.Add(track);
    }

    public void UnpublishTrack(ILocalAudioTrack track)
    {
        ((FakeLocalAudioTrack)track).IsPublished = false;
        _tracks.Remove(track);
    }
}
