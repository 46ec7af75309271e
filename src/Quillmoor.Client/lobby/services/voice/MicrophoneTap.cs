using Quillmoor.Engine.Audio;
using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Codec;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// One opening of the microphone: the capture thread's samples go through the filter to the track
/// and to a ring the level meter plays from. Once closed it passes nothing on, even a block that
/// was already under way.
/// </summary>
internal sealed class MicrophoneTap(IVoiceCaptureSink? sink, IVoiceCaptureFilter? filter) : IAudioStream
{
    private const int Chunk = VoiceFormat.FrameSamples;
    private readonly float[] _scratch = new float[Chunk];
    private readonly PcmRing _monitor = new(VoiceFormat.SampleRate / 5);
    private volatile bool _open = true;

    public void Close() => _open = false;

    /// <summary>Capture thread.</summary>
    public void OnSamples(ReadOnlySpan<float> samples)
    {
        while (_open && !samples.IsEmpty)
        {
            var count = Math.Min(Chunk, samples.Length);
            var block = _scratch.AsSpan(0, count);
            samples[..count].CopyTo(block);
            samples = samples[count..];
            filter?.Process(block);
            if (!_open)
                return;
            sink?.SubmitCapture(block);
            _monitor.Write(block);
        }
    }

    /// <summary>Audio thread: the captured sound for the meter, never heard (its source is muted).</summary>
    public int Read(Span<float> buffer) => _open ? _monitor.Read(buffer) : 0;
}
