using System.Net.WebSockets;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The voice relay: admits clients to rooms, forwards each one's audio to the others in the room,
/// decides who speaks, and lets the lobby lock a microphone or remove a participant.
/// </summary>
public sealed partial class VoiceRelay : IAsyncDisposable
{
    private readonly object _roomsGate = new();
    private readonly Dictionary<string, RelayRoom> _rooms = new(StringComparer.Ordinal);
    private readonly HashSet<(string Room, string Identity)> _locks = [];
    private readonly CancellationTokenSource _stopping = new();
    private readonly long _startedAt;
    private readonly Task _ticker;

    public VoiceRelay(VoiceRelayOptions options, ILogger<VoiceRelay> logger)
    {
        Options = options;
        Logger = logger;
        _startedAt = options.Time.GetTimestamp();
        _ticker = TickAsync();
    }

    internal VoiceRelayOptions Options { get; }

    internal ILogger<VoiceRelay> Logger { get; }

    internal TimeSpan Now => Options.Time.GetElapsedTime(_startedAt);

    internal bool IsStopping => _stopping.IsCancellationRequested;

    /// <summary>While locked, the participant's audio is dropped and others see the tracks muted. Kept across reconnects.</summary>
    public void SetMicLocked(string room, string identity, bool locked)
    {
        RelayRoom? found;
        lock (_roomsGate)
        {
            if (locked)
                _locks.Add((room, identity));
            else
                _locks.Remove((room, identity));
            _rooms.TryGetValue(room, out found);
        }
        found?.SetLocked(identity, locked);
    }

    /// <summary>
    /// The host or the server closed the participant's microphone: its tracks are muted as if it had
    /// muted them itself, and stay so until it unmutes them, which is its own choice to speak again.
    /// </summary>
    public void CloseMic(string room, string identity)
    {
        RelayRoom? found;
        lock (_roomsGate)
            _rooms.TryGetValue(room, out found);
        found?.CloseMic(identity);
    }

    /// <summary>
    /// Ends everything the identity holds: every room it is in, test rooms included, and every token
    /// issued to it so far, so that none of them joins again.
    /// </summary>
    public void EndIdentity(string identity)
    {
        Options.Tokens.Revoke(identity);
        foreach (var room in Rooms())
            room.Remove(identity, RelayCloseCodes.Removed, "removed", "The account's sessions were ended.");
    }

    /// <summary>Removes a participant; the client is told it was removed and does not come back by itself.</summary>
    public void Disconnect(string room, string identity)
    {
        RelayRoom? found;
        lock (_roomsGate)
            _rooms.TryGetValue(room, out found);
        found?.Remove(identity, RelayCloseCodes.Removed, "removed", "Removed from the voice room.");
    }

    /// <summary>
    /// The address a client joins <paramref name="room"/> at, for the token reply: the server's own
    /// address with http(s) turned into ws(s), the relay's path, and the room.
    /// </summary>
    public Uri RoomUrl(Uri serverAddress, string room)
    {
        var scheme = serverAddress.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        var port = serverAddress.IsDefaultPort ? -1 : serverAddress.Port;
        return new UriBuilder(scheme, serverAddress.Host, port, Options.Path) { Query = "room=" + Uri.EscapeDataString(room) }.Uri;
    }

    /// <summary>Identities connected to a room now.</summary>
    public IReadOnlyList<string> GetParticipants(string room)
    {
        RelayRoom? found;
        lock (_roomsGate)
            _rooms.TryGetValue(room, out found);
        return found?.Identities() ?? [];
    }

    /// <summary>Tells every client the server is going away (they will try again) and stops admitting.</summary>
    public void Shutdown()
    {
        if (_stopping.IsCancellationRequested)
            return;
        _stopping.Cancel();
        foreach (var room in Rooms())
            room.CloseAll(RelayCloseCodes.GoingAway, "server_shutdown");
    }

    public async ValueTask DisposeAsync()
    {
        Shutdown();
        await _ticker;
    }

    internal async Task HandleAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("The voice relay speaks WebSocket only.");
            return;
        }
        if (IsStopping)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync(new WebSocketAcceptContext
        {
            KeepAliveInterval = Options.KeepAliveInterval,
            KeepAliveTimeout = Options.KeepAliveTimeout,
        });
        var client = new RelayClient(this, socket, context.RequestAborted);
        await client.RunAsync(context.Request.Query["room"].FirstOrDefault());
    }

    private List<RelayRoom> Rooms()
    {
        lock (_roomsGate)
            return [.. _rooms.Values];
    }

    private async Task TickAsync()
    {
        using var timer = new PeriodicTimer(Options.TickInterval, Options.Time);
        try
        {
            while (await timer.WaitForNextTickAsync(_stopping.Token))
            {
                foreach (var room in Rooms())
                {
                    try
                    {
                        room.Tick(Now);
                    }
                    catch (Exception error)
                    {
                        Logger.LogError(error, "[VoiceRelay] tick of room {Room} failed", room.Name);
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
