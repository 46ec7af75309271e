using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Core;
using Quillmoor.Voice.Codec;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// The one way a seated player takes part in the joined lobby's voice room: the token, the room,
/// a sound source per remote voice, the speakers, and the local microphone with its talk timer,
/// cooldown, host lock and speaking report. <see cref="Disconnect"/> releases all of it.
/// </summary>
public sealed partial class CafeVoiceSession : Component, ICafeVoiceSession
{
    private IVoiceRoom? _room;
    private string? _token;
    private string? _url;
    private long _lobbyId;
    private bool _busy;
    private long _connectingLobbyId;
    private double _connectingStartedAt;
    private bool _hardMuted;
    private bool _remoteMuted;

    /// <summary>Counts attempts and teardowns; work that finds it changed was overtaken and leaves nothing behind.</summary>
    private int _generation;

    public float MicActiveDuration { get; set; } = 30f;

    public float MicCooldownDuration { get; set; } = 3f;

    public float SpectrumBoost { get; set; } = 12f;

    public float EqualizerMaxScale { get; set; } = 1f;

    public float EqualizerMinScale { get; set; } = 0.05f;

    public Slider? LocalMicVolumeSlider { get; set; }

    public Image[]? EqualizerBars { get; set; }

    public bool IsConnected => _room is { IsConnected: true };

    public bool IsMicEnabled { get; private set; }

    public bool IsInCooldown { get; private set; }

    public float MicRemainingTime { get; private set; }

    /// <summary>The host's lock on the local microphone. Setting it closes an open microphone at once.</summary>
    public bool IsHardMutedByHost
    {
        get => _hardMuted;
        set
        {
            _hardMuted = value;
            if (value && IsMicEnabled)
                ForceCloseMic();
        }
    }

    /// <summary>The lobby whose room was last built; 0 before the first.</summary>
    public long LobbyId => _lobbyId;

    /// <summary>A connect attempt is under way.</summary>
    public bool IsBusy => _busy;

    protected override void Awake()
    {
        if (!OnlyInstance.Claim(this, surviveSceneLoads: true))
            return;
        GameServices.Register(this);
        GameServices.Register<ICafeVoiceSession>(this);
        VoiceCodec.WarmUpAsync().Forget("CafeVoice");
    }

    protected override void Update()
    {
        DispatchRoomEvents();
        UpdateLevelAndSpeaking();
    }

    protected override void OnApplicationQuit() => Disconnect();

    protected override void OnDestroy()
    {
        if (GameServices.Get<CafeVoiceSession>(silent: true) == this)
            GameServices.Unregister<CafeVoiceSession>();
        if (GameServices.Get<ICafeVoiceSession>(silent: true) == this)
            GameServices.Unregister<ICafeVoiceSession>();
        if (_room is not null || _micHolder is not null || _remote.Count > 0)
            Disconnect();
    }

    /// <summary>
    /// Mutes or unmutes every remote voice, those that arrive later included: a voice that starts
    /// while the speaker must stay silent is silent from its first sample, until this is lifted.
    /// </summary>
    public void SetRemoteMute(bool mute)
    {
        _remoteMuted = mute;
        MuteRemoteSources(mute);
    }

    private void MuteRemoteSources(bool mute)
    {
        foreach (var voice in _remote.Values)
        {
            if (voice.Source.IsAlive())
                voice.Source.Mute = mute;
        }
    }

    /// <summary>For a debug control: reports the local player as speaking.</summary>
    public void DebugFireActiveSpeakers()
    {
        var id = LocalPlayer.Id();
        Log.Info($"[DEBUG] Manual firing active speakers for id={id}");
        Emit(OnActiveSpeakersChanged, new HashSet<long> { id });
    }

    private void DispatchRoomEvents()
    {
        if (_room is null)
            return;
        try
        {
            _room.DispatchEvents();
        }
        catch (Exception e)
        {
            Log.Exception("[CafeVoice] room events: " + e.Message, e);
        }
    }
}
