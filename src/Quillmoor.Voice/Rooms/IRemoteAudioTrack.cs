using Quillmoor.Voice.Audio;

namespace Quillmoor.Voice.Rooms;

public interface IRemoteAudioTrack : IVoiceTrack
{
    /// <summary>The track's sound, for the mixer to pull on the audio thread.</summary>
    IVoicePlayback Playback { get; }

    /// <summary>A disabled track is neither decoded nor played. Enabled at first.</summary>
    bool IsEnabled { get; set; }
}
