namespace Quillmoor.Voice.Audio;

/// <summary>Receives the local microphone's 48 kHz mono float PCM from one capture thread.</summary>
public interface IVoiceCaptureSink
{
    /// <summary>
    /// Takes captured samples in blocks of any size. Never blocks or allocates; samples that arrive
    /// while the track is muted or unpublished are discarded at once.
    /// </summary>
    void SubmitCapture(ReadOnlySpan<float> samples);
}
