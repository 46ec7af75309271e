using Quillmoor.Voice.Audio;

namespace Quillmoor.Voice.Rooms;

/// <summary>
/// The local microphone as a track. The capture thread feeds it through
/// <see cref="IVoiceCaptureSink.SubmitCapture"/>; nothing is sent unless it is published and unmuted.
/// </summary>
public interface ILocalAudioTrack : IVoiceTrack, IVoiceCaptureSink
{
    bool IsPublished { get; }

    /// <summary>A new track starts muted. Muting takes effect at once: not one more packet leaves.</summary>
    void SetMuted(bool muted);
}
