using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Client.Tests.Audio;

/// <summary>
/// A voice session as the ducking bridge sees it: remote voices that play on objects named
/// "Voice_" and the identity, a microphone object, and a headset that can be plugged in.
/// </summary>
internal sealed class FakeVoiceRoom : IVoiceDuckingSession, IHeadsetState
{
    private readonly GameEngine _engine;
    private readonly List<AudioSource> _voices = [];
    private bool _micOn;

    public FakeVoiceRoom(GameEngine engine)
    {
        _engine = engine;
        Root = new GameObject(engine, "CafeVoiceRoom");
        Microphone = new GameObject(engine, "CafeVoice_Mic", Root).AddComponent<AudioSource>();
        GameServices.Register<IVoiceDuckingSession>(this);
        GameServices.Register<IHeadsetState>(this);
    }

    public event Action<bool>? OnLocalMicStateChanged;

    public GameObject Root { get; }

    public AudioSource Microphone { get; }

    public bool IsMicEnabled => _micOn;

    public bool IsHeadsetConnected { get; set; }

    public bool RemoteMuted { get; private set; }

    public bool FailRemoteMute { get; set; }

    /// <summary>A remote participant speaking a steady tone.</summary>
    public AudioSource Speak(string identity, float frequency)
    {
        var source = new GameObject(_engine, "Voice_" + identity, Root).AddComponent(new AudioSource { Loop = true, Mute = RemoteMuted });
        source.Clip = Tones.Clip("voice." + identity, frequency);
        source.Play();
        _voices.Add(source);
        return source;
    }

    public void SetMic(bool on)
    {
        _micOn = on;
        OnLocalMicStateChanged?.Invoke(on);
    }

    public void SetRemoteMute(bool muted)
    {
        if (FailRemoteMute)
            throw new InvalidOperationException("The room is gone.");
        RemoteMuted = muted;
        foreach (var voice in _voices)
            voice.Mute = muted;
    }
}
