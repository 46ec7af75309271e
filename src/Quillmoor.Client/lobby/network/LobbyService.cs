using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Network;

/// <summary>
/// The lobby command client: one operation per command, each handing its action and data to the lobby
/// socket and giving back the server's reply object unchanged. Each command's task fails with the
/// socket's errors: "Socket is not connected", or a time-out whose message is the action sent. It owns
/// the socket and decodes the server's pushes into its events and the lobby hub's records.
/// </summary>
public sealed partial class LobbyService : Component
{
    private LobbySocket? _socket;

    public event Action<JsonObject>? OnStateReceived;

    public event Action<long>? OnHostTransferred;

    public event Action<LobbyEvents.Kicked>? OnKicked;

    /// <summary>The event's data as JSON text.</summary>
    public event Action<string>? OnLobbyClosed;

    /// <summary>Declared for the session, and silent: no server event raises it (members arrive with snapshots).</summary>
    public event Action<long>? OnMemberJoined
    {
        add { }
        remove { }
    }

    public event Action<long>? OnMemberLeft;

    /// <summary>A player and its new cafe seat (0 for none).</summary>
    public event Action<long, short>? OnSeatChanged;

    /// <summary>A player, the message and the sender's display name.</summary>
    public event Action<long, string, string>? OnChatMessage;

    /// <summary>Sender, target, reaction type and emoji id.</summary>
    public event Action<long, long, string, string?>? OnReaction;

    public event Action<long, int>? OnPingUpdated;

    public event Action? OnConnected;

    public event Action? OnDisconnected;

    /// <summary>The server's last word before it ends the socket for good: its error code and Persian text.</summary>
    public event Action<string, string>? OnHubError;

    public bool IsConnected => _socket.IsAlive() && _socket!.IsConnected;

    /// <summary>The server ended the socket for good; it stays closed until the app connects again.</summary>
    public bool WasEndedByServer => _socket.IsAlive() && _socket!.WasEndedByServer;

    /// <summary>Completes when the connection that it opens has ended; <see cref="OnConnected"/> says it is up.</summary>
    public async Task Connect(string jwt, string wsUrl) => await Socket().Connect(jwt, wsUrl);

    public async Task Disconnect() => await Socket().Disconnect();

    protected override void Awake()
    {
        if (!OnlyInstance.Claim(this, surviveSceneLoads: true))
            return;
        _socket = GameObject.AddComponent<LobbySocket>();
        _socket.OnConnected += () => OnConnected?.Invoke();
        _socket.OnDisconnected += () => OnDisconnected?.Invoke();
        _socket.OnMessageReceived += OnSocketMessage;
    }

    protected override void OnDestroy()
    {
        if (_socket is not null)
            _socket.OnMessageReceived -= OnSocketMessage;
    }

    public const string NoSocketMessage = "The lobby socket is missing";

    private LobbySocket Socket() =>
        _socket.IsAlive() ? _socket! : throw new InvalidOperationException(NoSocketMessage);

    private async Task<JsonObject> Send(string action, object data) =>
        await Socket().Send(action, data, LobbySocket.DefaultTimeoutMs);
}
