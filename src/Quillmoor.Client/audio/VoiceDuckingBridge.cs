using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Services;
using Quillmoor.Modules.Voice.Services;

namespace Quillmoor.Audio;

/// <summary>
/// While the local microphone is open and no headset is connected, everything but the voices falls
/// silent and the remote voices are muted, so the speaker does not feed the microphone. It follows
/// the voice session's microphone changes and looks for the session and the headset once a second.
/// </summary>
public sealed class VoiceDuckingBridge : Component
{
    public const string VoicePrefix = "Voice_";
    public const string CafeVoicePrefix = "CafeVoice_";

    private bool _bound;
    private bool _hasHeadset;
    private bool _ducked;
    private double _nextAttempt;
    private CafeVoiceSession? _voice;

    /// <summary>Seconds of real time between two looks for the voice session and the headset.</summary>
    public float retryInterval { get; set; } = 1f;

    public bool IsDucked => _ducked;

    protected override void OnEnable()
    {
        _hasHeadset = HeadsetDetector.IsHeadsetConnected();
        _nextAttempt = 0;
        TryBind();
    }

    protected override void OnDisable()
    {
        Unbind();
        ApplyDuck(false);
    }

    protected override void Update()
    {
        if (Engine.Time.RealTime < _nextAttempt)
            return;
        _nextAttempt = Engine.Time.RealTime + retryInterval;
        // A session that went away lets the bridge find the one made after it.
        if (_bound && !_voice.IsAlive())
            Unbind();
        TryBind();
        var headset = HeadsetDetector.IsHeadsetConnected();
        if (headset == _hasHeadset)
            return;
        _hasHeadset = headset;
        ApplyDuck(_voice is { IsMicEnabled: true } && !_hasHeadset);
    }

    private void TryBind()
    {
        if (_bound || GameServices.Get<CafeVoiceSession>(silent: true) is not { } voice || !voice.IsAlive())
            return;
        voice.OnLocalMicStateChanged -= OnLocalMicChanged;
        voice.OnLocalMicStateChanged += OnLocalMicChanged;
        _voice = voice;
        _bound = true;
        // A session found with its microphone already open ducks now, not at the next change.
        ApplyDuck(voice.IsMicEnabled && !_hasHeadset);
    }

    private void Unbind()
    {
        if (!_bound)
            return;
        if (_voice.IsAlive())
            _voice!.OnLocalMicStateChanged -= OnLocalMicChanged;
        _bound = false;
        _voice = null;
    }

    private void OnLocalMicChanged(bool micOn) => ApplyDuck(micOn && !_hasHeadset);

    private void ApplyDuck(bool on)
    {
        if (on == _ducked)
            return;
        _ducked = on;
        if (GameServices.Get<AudioModule>() is { } audio && audio.IsAlive())
        {
            if (on)
                audio.Duck(0f, 0.05f);
            else
                audio.Duck(1f, 0.3f);
        }
        if (_bound && _voice is not null)
        {
            try
            {
                _voice.SetRemoteMute(on);
            }
            catch (Exception e)
            {
                Log.Exception("[VoiceDucking] Remote mute failed: " + e.Message, e);
            }
        }
        SetAllAudioSourcesMute(on);
    }

    /// <summary>Mutes every active source but the voices': those on an object named "Voice_…" or "CafeVoice_…", or under a "CafeVoice_…" one.</summary>
    private void SetAllAudioSourcesMute(bool mute)
    {
        foreach (var source in Engine.Scenes.FindAll<AudioSource>(includeInactive: false).ToList())
        {
            if (source.GameObject.ActiveInHierarchy && !IsVoice(source.GameObject))
                source.Mute = mute;
        }
    }

    private static bool IsVoice(GameObject owner)
    {
        if (owner.Name.StartsWith(VoicePrefix, StringComparison.Ordinal))
            return true;
        for (var node = owner; node is not null; node = node.Parent)
        {
            if (node.Name.StartsWith(CafeVoicePrefix, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
