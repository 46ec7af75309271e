namespace Quillmoor.Voice.Rooms;

public interface IRemoteVoiceParticipant : IVoiceParticipant
{
    /// <summary>The participant's published tracks, all subscribed.</summary>
    IReadOnlyList<IRemoteAudioTrack> AudioTracks { get; }
}
