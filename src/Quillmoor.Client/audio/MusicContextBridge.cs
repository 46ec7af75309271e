using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Audio;

/// <summary>
/// Plays the menu music while the player is in no lobby and fades it out in one. It looks at the
/// lobby state every <see cref="checkInterval"/> seconds, and at once when the lobby session
/// announces a new state (a join fades the music without waiting for the next look).
/// </summary>
public sealed class MusicContextBridge : Component
{
    private const float EnterFade = 0.4f;
    private const float FirstFrameFade = 0.2f;

    private bool _inLobby;
    private double _nextCheck;
    private bool _started;

    public string menuMusicId { get; set; } = "music.menu";

    /// <summary>Starts the menu music at the first frame when not in a lobby.</summary>
    public bool playMenuOnStart { get; set; } = true;

    /// <summary>Seconds of real time between two looks at the lobby state.</summary>
    public float checkInterval { get; set; } = 0.2f;

    protected override void OnEnable() => LobbyLocalEvents.Subscribe<LobbyEvents.StateChanged>(OnStateChanged);

    protected override void OnDisable() => LobbyLocalEvents.Unsubscribe<LobbyEvents.StateChanged>(OnStateChanged);

    protected override void Start()
    {
        _inLobby = IsInLobby();
        var audio = Audio();
        if (_inLobby)
            audio?.StopMusic(FirstFrameFade);
        else if (playMenuOnStart)
            audio?.PlayMusic(menuMusicId);
        _started = true;
    }

    protected override void Update()
    {
        if (Engine.Time.RealTime >= _nextCheck)
            Look();
    }

    private void Look()
    {
        if (!_started)
            return;
        _nextCheck = Engine.Time.RealTime + checkInterval;
        var inLobby = IsInLobby();
        if (inLobby == _inLobby)
            return;
        _inLobby = inLobby;
        if (inLobby)
            EnterLobby();
        else
            ExitLobby();
    }

    private static bool IsInLobby() =>
        GameServices.Get<LobbySessionManager>(silent: true) is { } session && session.IsAlive() && session.State is { CurrentLobbyId: > 0 };

    private void EnterLobby() => Audio()?.StopMusic(EnterFade);

    private void ExitLobby() => Audio()?.PlayMusic(menuMusicId);

    private static AudioModule? Audio() => GameServices.Get<AudioModule>() is { } audio && audio.IsAlive() ? audio : null;

    private void OnStateChanged(LobbyEvents.StateChanged e) => Look();
}
