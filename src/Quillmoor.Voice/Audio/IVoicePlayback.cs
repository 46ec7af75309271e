namespace Quillmoor.Voice.Audio;

/// <summary>
/// One remote voice as a pull source of 48 kHz mono float PCM, read by the mixer on the audio
/// callback thread. Reading never allocates, never waits on another thread and never decodes.
/// </summary>
public interface IVoicePlayback
{
    /// <summary>
    /// Copies up to <c>destination.Length</c> samples from the start of <paramref name="destination"/>
    /// and returns how many it wrote; the rest of the span is left untouched. 0 means silence now.
    /// </summary>
    int Read(Span<float> destination);
}
