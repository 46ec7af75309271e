namespace Quillmoor.Engine.Audio;

/// <summary>
/// Fills <paramref name="interleaved"/> with the next block of sound. It runs on the device's own
/// thread, so it must neither allocate nor wait.
/// </summary>
public delegate void AudioRenderCallback(Span<float> interleaved, AudioFormat format);

/// <summary>Receives captured mono samples on the device's own thread; it must neither allocate nor wait.</summary>
public delegate void AudioCaptureCallback(ReadOnlySpan<float> samples);
