/*
 * Describes another player in a fake room; tracks added to Tracks appear in AudioTracks at once,
 * both being one list.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

internal sealed class FakeRemoteParticipant(string identity, string sessionId) : IRemoteVoiceParticipant
{
    public string Identity { get; } = identity;

    public string SessionId { get; } = sessionId;

    public List<IRemoteAudioTrack> Tracks { get; } = [];

    public IReadOnlyList<IRemoteAudioTrack> AudioTracks => Tracks;
}
