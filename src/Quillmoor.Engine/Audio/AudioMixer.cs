using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Mixes every playing source into the output device's blocks. The frame thread adds and drops
/// voices by publishing a new array; the audio thread mixes whichever array is current, so
/// neither waits for the other and a block allocates nothing.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    private const int LastBlockCapacity = 16_384;
    private readonly List<SourceVoice> _voices = [];
    private readonly float[] _lastBlock = new float[LastBlockCapacity];
    private readonly Logger _log;
    private volatile SourceVoice[] _mixing = [];
    private volatile int _lastBlockLength;
    private AudioFormat _lastFormat;
    private bool _disposed;

    public AudioMixer(IAudioOutput output, Logger log)
    {
        Output = output;
        _log = log;
        output.Start(Render);
    }

    public IAudioOutput Output { get; }

    /// <summary>Voices the mixer holds: those playing and those still fading out.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The format of the last block mixed.</summary>
    public AudioFormat LastFormat => _lastFormat;

    /// <summary>
    /// Mixes the next block into <paramref name="interleaved"/>, which it overwrites. Devices call it
    /// on their own thread, one call at a time.
    /// </summary>
    public void Render(Span<float> interleaved, AudioFormat format)
    {
        interleaved.Clear();
        foreach (var voice in _mixing)
            voice.Mix(interleaved, format);
        for (var i = 0; i < interleaved.Length; i++)
            interleaved[i] = Math.Clamp(interleaved[i], -1f, 1f);

        var kept = interleaved[^Math.Min(interleaved.Length, LastBlockCapacity)..];
        kept.CopyTo(_lastBlock);
        _lastFormat = format;
        _lastBlockLength = kept.Length;
    }

    /// <summary>A copy of the last block mixed (its newest 16384 samples at most), interleaved, for tests and diagnostics.</summary>
    public float[] LastBlock() => _lastBlock.AsSpan(0, _lastBlockLength).ToArray();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Output.Stop();
    }

    internal void Add(SourceVoice voice)
    {
        if (voice.InMixer)
            return;
        voice.InMixer = true;
        _voices.Add(voice);
        Publish();
    }

    /// <summary>Frame thread, once a frame: lets the device catch up, then drops the voices that went quiet.</summary>
    internal void Update(double elapsedSeconds)
    {
        Output.Update(elapsedSeconds);
        var removed = 0;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.TakeFault() is { } fault)
            {
                _log.Exception("[Audio] A source failed while playing and was stopped: " + fault.Message, fault);
                voice.Stop();
            }
            if (!voice.IsIdle)
                continue;
            voice.InMixer = false;
            _voices.RemoveAt(i);
            removed++;
        }
        if (removed > 0)
            Publish();
    }

    private void Publish() => _mixing = [.. _voices];
}
