using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// The voice facade for the lobby screens and the lobby session: it keeps the voice room in line
/// with the local player's seat, forwards the microphone button and mirrors the microphone state.
/// </summary>
public sealed class VoiceManager : Component, IVoiceManager
{
    private CafeVoiceSession? _liveKit;
    private bool _isMicEnabled;
    private bool _isHardMuted;
    private int _tableId;

    /// <summary>Raised on every change of the mirror; nothing in the app listens.</summary>
    public event Action<bool>? OnMicStateChanged;

    public float MicActiveDuration { get; set; } = 30f;

    public float MicCooldownDuration { get; set; } = 3f;

    public bool IsMicEnabled => _isMicEnabled;

    public bool IsHardMuted => _isHardMuted;

    public bool IsConnected => _liveKit.IsAlive() && _liveKit!.IsConnected;

    public float MicDurations => MicActiveDuration + MicCooldownDuration;

    /// <summary>The table of the last <see cref="JoinTableVoice"/>; 0 after <see cref="LeaveTableVoice"/>.</summary>
    public int TableId => _tableId;

    /// <summary>The voice facade, made on an object of its own when no scene holds one.</summary>
    public static VoiceManager EnsureExists() =>
        GameServices.Get<VoiceManager>(silent: true) is { } found && found.IsAlive()
            ? found
            : new GameObject(GameEngine.Current, nameof(VoiceManager)).AddComponent<VoiceManager>();

    protected override void Awake()
    {
        if (!OnlyInstance.Claim(this, surviveSceneLoads: true))
            return;
        GameServices.Register<IVoiceManager>(this);
    }

    protected override void Start()
    {
        _liveKit = FindSession();
        _liveKit.OnLocalMicStateChanged += OnSessionMicChanged;
        _liveKit.OnMicAutoDisabled += OnSessionMicAutoDisabled;
        _liveKit.OnMicCooldownFinished += OnSessionCooldownFinished;
    }

    protected override void OnDestroy()
    {
        if (GameServices.Get<IVoiceManager>(silent: true) == this)
            GameServices.Unregister<IVoiceManager>();
        if (!_liveKit.IsAlive())
            return;
        _liveKit!.OnLocalMicStateChanged -= OnSessionMicChanged;
        _liveKit.OnMicAutoDisabled -= OnSessionMicAutoDisabled;
        _liveKit.OnMicCooldownFinished -= OnSessionCooldownFinished;
    }

    /// <summary>Joins the lobby's room for a seated, non-spectator player of a voice lobby; otherwise leaves it.</summary>
    public void ConnectIfNeeded(long lobbyId, bool force)
    {
        var session = Session();
        if (lobbyId <= 0 || GameServices.Get<LobbySessionManager>()?.State is not { } state)
            return;
        var member = state.GetMember(LocalPlayer.Id());
        if (member is { SeatNumber: > 0, IsSpectator: false } && state.IsVoiceEnabled)
        {
            if (!IsConnected || force)
                session.ConnectLobby(lobbyId).Forget("VoiceManager");
        }
        else if (IsConnected)
        {
            session.Disconnect();
        }
    }

    /// <summary>Remembers the table and joins the lobby's room again; the table has no room of its own.</summary>
    public void JoinTableVoice(long lobbyId, int tableId)
    {
        _tableId = tableId;
        if (!_liveKit.IsAlive())
            _liveKit = GameServices.Get<CafeVoiceSession>();
        if (lobbyId <= 0 || !_liveKit.IsAlive())
            return;
        if (IsConnected)
            _liveKit!.Disconnect();
        _liveKit!.ConnectLobby(lobbyId).Forget("VoiceManager");
    }

    public void LeaveTableVoice()
    {
        _tableId = 0;
        if (IsConnected)
            _liveKit!.Disconnect();
        if (GameServices.Get<LobbySessionManager>()?.State is { CurrentLobbyId: > 0 } state)
            ConnectIfNeeded(state.CurrentLobbyId, true);
    }

    /// <summary>The microphone button. An open microphone always closes, whatever lock is set.</summary>
    public void ToggleMic()
    {
        var session = Session();
        if (_isHardMuted && !session.IsMicEnabled)
        {
            if (GameServices.Get<PopupUI>() is { } popup && popup.IsAlive())
                popup.Show("میکروفون قفل", "میکروفون شما توسط هاست قفل شده است.");
            return;
        }
        session.ToggleLocalMic();
    }

    public void SetHardMute(bool muted)
    {
        _isHardMuted = muted;
        if (_liveKit.IsAlive() && muted)
        {
            _liveKit!.IsHardMutedByHost = true;
            _liveKit.DisableMic(false);
        }
        OnMicStateChanged?.Invoke(_isMicEnabled);
    }

    public void Disconnect()
    {
        if (_liveKit.IsAlive())
            _liveKit!.Disconnect();
        _isMicEnabled = false;
        _isHardMuted = false;
        OnMicStateChanged?.Invoke(false);
    }

    public bool CanEnableMic() => !_isHardMuted && _liveKit.IsAlive() && !_liveKit!.IsInCooldown;

    private CafeVoiceSession Session()
    {
        if (!_liveKit.IsAlive())
            _liveKit = FindSession();
        return _liveKit!;
    }

    private CafeVoiceSession FindSession() =>
        GameServices.Get<CafeVoiceSession>(silent: true) is { } registered && registered.IsAlive()
            ? registered
            : GameObject.GetComponent<CafeVoiceSession>() ?? GameObject.AddComponent<CafeVoiceSession>();

    private void OnSessionMicChanged(bool isOn)
    {
        _isMicEnabled = isOn;
        OnMicStateChanged?.Invoke(isOn);
    }

    private void OnSessionMicAutoDisabled()
    {
        _isMicEnabled = false;
        OnMicStateChanged?.Invoke(false);
    }

    private static void OnSessionCooldownFinished()
    {
    }
}
