namespace Quillmoor.Voice.Rooms;

public interface ILocalVoiceParticipant : IVoiceParticipant
{
    IReadOnlyList<ILocalAudioTrack> AudioTracks { get; }

    /// <summary>Publishes a track made by <see cref="IVoiceRoom.CreateMicrophoneTrack"/>; returns at once.</summary>
    void PublishTrack(ILocalAudioTrack track);

    /// <summary>Withdraws a track; from the call on, nothing of it is sent.</summary>
    void UnpublishTrack(ILocalAudioTrack track);
}
