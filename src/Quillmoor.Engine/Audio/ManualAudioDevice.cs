namespace Quillmoor.Engine.Audio;

/// <summary>
/// A device that a test drives by hand: it pulls output blocks and pushes microphone samples, so
/// what plays and what is recorded is exactly what the test asks for, when it asks.
/// </summary>
public sealed class ManualAudioDevice : IAudioOutput, IAudioInput
{
    private readonly List<Capture> _captures = [];
    private AudioRenderCallback? _render;

    public ManualAudioDevice()
        : this(AudioFormat.Standard)
    {
    }

    public ManualAudioDevice(AudioFormat format) => Format = format;

    public string DeviceName { get; set; } = "Manual output";

    public AudioFormat Format { get; }

    /// <summary>The microphone names; the first is the default device.</summary>
    public List<string> Microphones { get; } = ["Manual microphone"];

    public IReadOnlyList<string> DeviceNames => Microphones;

    /// <summary>What <see cref="TryGetFrequencyRange"/> reports for every microphone.</summary>
    public (int Min, int Max) FrequencyRange { get; set; }

    public bool IsStarted => _render is not null;

    /// <summary>Renders a block of <paramref name="frames"/> frames and hands it back.</summary>
    public float[] Pull(int frames)
    {
        var block = new float[frames * Format.Channels];
        Pull(block);
        return block;
    }

    /// <summary>Renders into <paramref name="block"/>, a whole number of interleaved frames.</summary>
    public void Pull(Span<float> block)
    {
        block.Clear();
        _render?.Invoke(block, Format);
    }

    /// <summary>Hands samples to every capture open on a microphone (null for the default one).</summary>
    public void Push(ReadOnlySpan<float> samples, string? device = null)
    {
        var name = Resolve(device);
        for (var i = 0; i < _captures.Count; i++)
        {
            if (_captures[i].Device == name)
                _captures[i].OnSamples(samples);
        }
    }

    /// <summary>The sample rate a capture on the microphone was opened at, or null when none is open.</summary>
    public int? CaptureRate(string? device = null)
    {
        var name = Resolve(device);
        return _captures.Find(c => c.Device == name)?.SampleRate;
    }

    public void Start(AudioRenderCallback render) => _render = render;

    public void Stop() => _render = null;

    public void Update(double elapsedSeconds)
    {
    }

    public bool TryGetFrequencyRange(string? device, out int min, out int max)
    {
        (min, max) = FrequencyRange;
        return Resolve(device) is not null;
    }

    public IDisposable? Open(string? device, int sampleRate, AudioCaptureCallback onSamples)
    {
        if (Resolve(device) is not { } name)
            return null;
        var capture = new Capture(this, name, sampleRate, onSamples);
        _captures.Add(capture);
        return capture;
    }

    private string? Resolve(string? device) =>
        string.IsNullOrEmpty(device) ? Microphones.FirstOrDefault() : Microphones.Contains(device) ? device : null;

    private sealed class Capture(ManualAudioDevice owner, string device, int sampleRate, AudioCaptureCallback onSamples) : IDisposable
    {
        public string Device => device;

        public int SampleRate => sampleRate;

        public AudioCaptureCallback OnSamples => onSamples;

        public void Dispose() => owner._captures.Remove(this);
    }
}
