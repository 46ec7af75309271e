namespace Quillmoor.Engine.Audio;

/// <summary>
/// The audio thread's side of one source. The frame thread writes the settings and hands over
/// whole cues; the audio thread reads them once a block and alone moves the playback position,
/// which it publishes back with the cue's serial so the frame thread can tell whose it is.
/// </summary>
internal sealed partial class SourceVoice
{
    private const int StreamBufferFrames = 4096;

    private volatile VoiceCue? _cue;
    private volatile float _volume = 1f;
    private volatile float _pitch = 1f;
    private volatile bool _mute;
    private volatile bool _loop;
    private volatile OutputHistory? _history;
    private volatile Exception? _fault;
    private float[]? _streamBuffer;
    private int _lastSerial;

    private volatile int _endedSerial;
    private volatile int _publishedSerial;
    private volatile bool _sounding;
    private long _publishedFrame;

    private VoiceCue? _playing;
    private int _startedSerial;
    private double _position;
    private float _gain;
    private float _audible;

    public float Volume { set => _volume = value; }

    public float Pitch { set => _pitch = value; }

    public bool Mute { set => _mute = value; }

    public bool Loop { set => _loop = value; }

    /// <summary>Frame thread: whether the mixer holds this voice.</summary>
    public bool InMixer { get; set; }

    public bool IsPlaying => _cue is { } cue && _endedSerial != cue.Serial;

    /// <summary>Nothing to play and nothing still fading out: the mixer may let the voice go.</summary>
    public bool IsIdle => _cue is { } cue ? _endedSerial == cue.Serial : !_sounding;

    /// <summary>The playback position in the clip's frames, as of the last block.</summary>
    public long PositionFrames => _cue switch
    {
        null => 0,
        var cue when _publishedSerial == cue.Serial => Volatile.Read(ref _publishedFrame),
        var cue => cue.StartFrame,
    };

    public void Play(AudioClip clip, long startFrame)
    {
        float[]? buffer = null;
        if (clip.IsStream)
        {
            if (_streamBuffer is null || _streamBuffer.Length < StreamBufferFrames * clip.Channels)
                _streamBuffer = new float[StreamBufferFrames * clip.Channels];
            buffer = _streamBuffer;
        }
        _cue = new VoiceCue(clip, startFrame, ++_lastSerial, buffer);
    }

    public void Stop() => _cue = null;

    /// <summary>Frame thread: takes the fault for logging, so the voice may play again.</summary>
    public Exception? TakeFault()
    {
        var fault = _fault;
        _fault = null;
        return fault;
    }

    /// <summary>Makes sure the last <paramref name="frames"/> frames of output are kept from now on.</summary>
    public OutputHistory KeepHistory(int frames)
    {
        if (_history is { } kept && kept.Capacity >= 2 * frames)
            return kept;
        var history = new OutputHistory(2 * frames);
        _history = history;
        return history;
    }

    /// <summary>Audio thread: adds this voice's next block to <paramref name="output"/>.</summary>
    public void Mix(Span<float> output, AudioFormat format)
    {
        var cue = _cue;
        if (cue is not null && cue.Serial != _startedSerial)
            Begin(cue);
        if (_playing is not { } playing)
        {
            _sounding = false;
            return;
        }

        var stopping = cue is null;
        var gain = stopping ? 0f : _volume;
        var audible = _mute ? 0f : 1f;
        var step = (double)_pitch * playing.Clip.Frequency / format.SampleRate;
        var history = _history;
        try
        {
            Render(playing, output, format.Channels, step, gain, audible, history);
        }
        catch (Exception e)
        {
            _fault = e;
            End();
        }
        history?.Commit();
        if (stopping)
            _playing = null;
        Volatile.Write(ref _publishedFrame, (long)_position);
        _publishedSerial = _startedSerial;
        _sounding = _playing is not null;
    }

    private void Begin(VoiceCue cue)
    {
        _startedSerial = cue.Serial;
        _playing = cue;
        _position = cue.Clip.IsStream ? 0 : cue.StartFrame;
        _gain = _volume;
        _audible = _mute ? 0f : 1f;
        _bufferedFrames = 0;
        _bufferPosition = 0;
    }

    private void End()
    {
        _endedSerial = _startedSerial;
        _playing = null;
    }
}
