using System.Numerics;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// Plays a clip or a stream through the engine's mixer. Settings may change at any moment: they
/// reach the audio thread with its next block, over which a change of level or mute glides
/// rather than clicks. The placement is kept for callers, but playback is flat.
/// </summary>
public sealed partial class AudioSource : Component
{
    private readonly SourceVoice _voice = new();
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private long _startFrame;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Level from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _voice.Volume = _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, which raises or lowers the sound with it: 0.01 to 3, 1 as recorded.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _voice.Pitch = _pitch = Math.Clamp(value, 0.01f, 3f);
    }

    /// <summary>Start again at the end of the clip; a stream plays until stopped either way.</summary>
    public bool Loop
    {
        get => _loop;
        set => _voice.Loop = _loop = value;
    }

    /// <summary>Silences the source while it goes on playing; its output data still shows the signal.</summary>
    public bool Mute
    {
        get => _mute;
        set => _voice.Mute = _mute = value;
    }

    /// <summary>Whether the sound is placed in the world (at <see cref="Position"/>) rather than flat.</summary>
    public bool Spatial { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>Play the clip whenever the source becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => _voice.IsPlaying;

    /// <summary>The playback position in seconds; setting it while playing jumps there.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)((IsPlaying ? _voice.PositionFrames : _startFrame) / (double)_clip.Frequency);
        set
        {
            if (_clip is null)
                return;
            var frame = (long)Math.Round(Math.Max(0, value) * (double)_clip.Frequency);
            _startFrame = _clip.IsStream ? 0 : Math.Min(frame, Math.Max(0, _clip.Samples - 1));
            if (IsPlaying)
                Play();
        }
    }

    /// <summary>Plays the clip from the start, or from the position set while stopped.</summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"[Audio] The source on '{Name}' is inactive and cannot play.");
            return;
        }
        _voice.Play(_clip, _startFrame);
        _startFrame = 0;
        Engine.Audio.Add(_voice);
    }

    public void Stop()
    {
        _voice.Stop();
        _startFrame = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
