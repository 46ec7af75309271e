namespace Quillmoor.Engine.Audio;

/// <summary>
/// A source of samples pulled as they play, such as a remote voice's jitter buffer. It is read on
/// the audio thread, so <see cref="Read"/> must neither allocate nor wait.
/// </summary>
public interface IAudioStream
{
    /// <summary>
    /// Fills the start of <paramref name="buffer"/> with interleaved samples and says how many it
    /// wrote; fewer than asked when it has no more for now, and the rest plays as silence.
    /// </summary>
    int Read(Span<float> buffer);
}
