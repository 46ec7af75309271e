namespace Quillmoor.Engine.Audio;

/// <summary>
/// The device when there is no sound card. Nothing is heard and there is no microphone, but the
/// mixer still runs on the frame thread at the pace of real time, so sounds end when they would
/// have and voice streams drain as if they played.
/// </summary>
public sealed class NullAudioDevice : IAudioOutput, IAudioInput
{
    private const int BlockFrames = 1024;
    private readonly float[] _block;
    private AudioRenderCallback? _render;
    private double _framesOwed;

    public NullAudioDevice()
        : this(AudioFormat.Standard)
    {
    }

    public NullAudioDevice(AudioFormat format)
    {
        Format = format;
        _block = new float[BlockFrames * format.Channels];
    }

    public string DeviceName => "";

    public AudioFormat Format { get; }

    public IReadOnlyList<string> DeviceNames => [];

    public void Start(AudioRenderCallback render)
    {
        _render = render;
        _framesOwed = 0;
    }

    public void Stop() => _render = null;

    public void Update(double elapsedSeconds)
    {
        if (_render is not { } render)
            return;
        _framesOwed += Math.Max(0, elapsedSeconds) * Format.SampleRate;
        while (_framesOwed >= 1)
        {
            var frames = (int)Math.Min(_framesOwed, BlockFrames);
            render(_block.AsSpan(0, frames * Format.Channels), Format);
            _framesOwed -= frames;
        }
    }

    public bool TryGetFrequencyRange(string? device, out int min, out int max)
    {
        min = max = 0;
        return false;
    }

    public IDisposable? Open(string? device, int sampleRate, AudioCaptureCallback onSamples) => null;
}
