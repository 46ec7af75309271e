using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Network;

/// <summary>
/// The app's one connection to the lobby WebSocket: sends each command as a numbered envelope, matches
/// "Result" replies to the waiting requests, hands every other message on, pings every 8 s and reopens
/// the socket after a drop. It knows no command and no event type.
/// </summary>
public sealed partial class LobbySocket : Component
{
    private IWebSocketConnection? _ws;
    private string _jwt = "";
    private string _wsUrl = "";
    private bool _intentionalClose;
    private bool _isConnecting;
    private bool _needPing;
    private Routine? _reconnect;
    private Routine? _ping;
    private readonly Dictionary<string, TaskCompletionSource<JsonObject>> _pending = [];
    private int _requestIdCounter;

    /// <summary>Frames received on the current connections, counted for the ping loop's watch.</summary>
    private int _framesHeard;

    /// <summary>Connections that proved themselves, counted so the reconnect loop sees an attempt that got through.</summary>
    private int _proven;

    /// <summary>The current connection opened and has not proven itself yet.</summary>
    private bool _unproven;

    /// <summary>When the current connection opened, in real seconds.</summary>
    private double _openedAt;

    /// <summary>Cancels the running connection attempt; a new one is made for each attempt.</summary>
    private CancellationTokenSource? _attempt;

    public event Action? OnConnected;

    /// <summary>The socket closed or an attempt failed, unless the app closed it itself.</summary>
    public event Action? OnDisconnected;

    /// <summary>Every incoming message that is not the reply to a waiting request: its type and payload.</summary>
    public event Action<string, JsonObject>? OnMessageReceived;

    public bool IsConnected => _ws is { IsOpen: true };

    /// <summary>
    /// The server ended the last connection for good (another sign-in took the account over, or a ban):
    /// nothing reconnects until the app connects again itself.
    /// </summary>
    public bool WasEndedByServer { get; private set; }

    /// <summary>
    /// Opens the socket with the token as the "token" query parameter. The task completes only when that
    /// connection has ended; <see cref="OnConnected"/> is the signal that it is open.
    /// </summary>
    public async Task<bool> Connect(string jwt, string wsUrl)
    {
        if (string.IsNullOrEmpty(jwt) || string.IsNullOrEmpty(wsUrl))
            return false;
        _jwt = jwt;
        _wsUrl = wsUrl;
        _intentionalClose = false;
        WasEndedByServer = false;
        if (IsConnected)
            return true;
        return await Open();
    }

    /// <summary>
    /// Closes the socket at the app's own request: no <see cref="OnDisconnected"/>, no reconnect. The
    /// connection is let go at once: whatever it still delivers while its close is answered (a push, a
    /// late reply) belongs to what the app has just ended, and is never dispatched.
    /// </summary>
    public async Task Disconnect()
    {
        _intentionalClose = true;
        StopReconnect();
        StopPing();
        var ws = _ws;
        CancelAttempt();
        _ws = null;
        if (ws is { IsOpen: true })
        {
            try
            {
                await ws.CloseAsync(1000);
            }
            catch (Exception)
            {
                // A close that fails leaves nothing to undo: the client is let go either way.
            }
        }
        ws?.Dispose();
    }

    protected override void Awake() => OnlyInstance.Claim(this, surviveSceneLoads: true);

    protected override void Update()
    {
        _ws?.DispatchQueue();
        if (_needPing && IsConnected)
        {
            _needPing = false;
            StartPing();
        }
    }

    protected override void OnDestroy()
    {
        _intentionalClose = true;
        StopReconnect();
        StopPing();
    }

    protected override void OnApplicationQuit()
    {
        _intentionalClose = true;
        if (_ws is not { } ws)
            return;
        try
        {
            _attempt?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
        try
        {
            ws.CloseAsync(1000).IgnoreOutcome();
        }
        catch (Exception)
        {
            // Quitting: a client that refuses to close is abandoned.
        }
    }

    /// <summary>Ends a connection attempt that is still under way, so that a later connect may start another.</summary>
    private void CancelAttempt()
    {
        if (!_isConnecting)
            return;
        _isConnecting = false;
        try
        {
            _attempt?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Forgets the current client; its queue is never dispatched again.</summary>
    private void Drop()
    {
        var ws = _ws;
        _ws = null;
        ws?.Dispose();
    }
}
