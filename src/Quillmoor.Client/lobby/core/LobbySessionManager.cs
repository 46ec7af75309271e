using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;
using Quillmoor.Modules.Lobby;

namespace Quillmoor.Lobby.Core;

/// <summary>
/// The joined lobby's session: it owns the lobby state and is its only writer, drives the command
/// client and through it the lobby socket, and rejoins the lobby after a drop or a restart.
/// </summary>
public sealed partial class LobbySessionManager : Component, ILobbyLink
{
    public const int MAX_SEATS = LobbyStateData.SeatCount;
    public const string LastLobbyIdKey = "LastLobbyId";

    private LobbyService? _lobbyService;
    private string _jwt = "";
    private string _wsUrl = "";

    /// <summary>The lobby last left or closed, whose pushes still under way must not bring it back.</summary>
    private long _leftLobbyId;

    public LobbyStateData State { get; } = new();

    /// <summary>The code of the last failed join; null after a successful one.</summary>
    public string? LastJoinErrorCode { get; private set; }

    public string? LastJoinErrorMessage { get; private set; }

    public bool IsReconnecting => State.IsReconnecting;

    /// <summary>Whether the lobby socket is open.</summary>
    public bool IsConnected => Connected;

    private bool Connected => _lobbyService.IsAlive() && _lobbyService!.IsConnected;

    /// <summary>In a lobby: the command client exists and the state names a lobby.</summary>
    private bool InLobby => _lobbyService.IsAlive() && State.CurrentLobbyId > 0;

    /// <summary>The registered session, or a new one on an object of its own that outlives scene loads.</summary>
    public static LobbySessionManager EnsureExists()
    {
        if (GameServices.Get<LobbySessionManager>(silent: true) is { } existing && existing.IsAlive())
            return existing;
        var host = new GameObject("LobbySessionManager");
        host.Engine.Scenes.DontDestroyOnLoad(host);
        return host.AddComponent<LobbySessionManager>();
    }

    protected override void Awake()
    {
        if (!OnlyInstance.Claim(this, surviveSceneLoads: true))
            return;
        GameServices.Register<ILobbyLink>(this);
        LogoutParticipants.Register(this);
        State.AddSeats();
        _lobbyService = GameObject.AddComponent<LobbyService>();
        _lobbyService.OnStateReceived += OnLobbyStateReceived;
        _lobbyService.OnHostTransferred += OnHostTransferred;
        _lobbyService.OnKicked += OnKicked;
        _lobbyService.OnLobbyClosed += OnLobbyClosed;
        _lobbyService.OnMemberJoined += OnMemberJoined;
        _lobbyService.OnMemberLeft += OnMemberLeft;
        _lobbyService.OnSeatChanged += OnSeatChanged;
        _lobbyService.OnChatMessage += OnChatMessage;
        _lobbyService.OnReaction += OnReaction;
        _lobbyService.OnPingUpdated += OnPingUpdated;
        LobbyLocalEvents.Subscribe<LobbyEvents.PresenceChanged>(OnPresenceChanged);
        _lobbyService.OnConnected += OnSocketConnected;
        _lobbyService.OnDisconnected += OnSocketDisconnected;
        _lobbyService.OnHubError += OnHubError;
    }

    protected override void Start() => LobbyLocalEvents.Subscribe<LobbyEvents.ContextMenuAction>(OnContextMenuAction);

    protected override void OnDestroy()
    {
        LobbyLocalEvents.Unsubscribe<LobbyEvents.ContextMenuAction>(OnContextMenuAction);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.PresenceChanged>(OnPresenceChanged);
        LogoutParticipants.Unregister(this);
        if (_lobbyService.IsAlive())
            _lobbyService!.Disconnect().IgnoreOutcome();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            ResumeAfterBackground();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            ResumeAfterBackground();
    }
}
