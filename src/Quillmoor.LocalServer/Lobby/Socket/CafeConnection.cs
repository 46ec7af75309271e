using System.Net.WebSockets;
using System.Threading.Channels;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Lobby.Socket;

/// <summary>
/// One open lobby socket. Frames for it go into a bounded queue that its own loop sends, so
/// a slow reader only ever slows itself: when its queue overflows, or one frame takes too long
/// to leave, the connection is dropped and its player enters the disconnect grace.
/// </summary>
internal sealed class CafeConnection
{
    public const int MaxQueuedFrames = 256;
    public const long MaxQueuedBytes = 1 << 20;
    public static readonly TimeSpan SendStallLimit = TimeSpan.FromSeconds(10);

    /// <summary>How long a client ended by the server has to answer the close before the connection is cut.</summary>
    public static readonly TimeSpan CloseAnswerLimit = TimeSpan.FromSeconds(2);

    private readonly WebSocket _socket;
    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MaxQueuedFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly CancellationTokenSource _life = new();
    private readonly CommandAllowance _allowance = new();
    private readonly Dictionary<string, CommandAllowance> _kindAllowances = new(StringComparer.Ordinal);
    private long _queuedBytes;
    private int _ending;
    private int _dropQueued;

    public CafeConnection(WebSocket socket, PlayerCard player, Uri serverAddress)
    {
        _socket = socket;
        Player = player;
        ServerAddress = serverAddress;
    }

    /// <summary>The player behind the token; replaced when their system roles change.</summary>
    public PlayerCard Player { get; set; }

    public long PlayerId => Player.Id;

    /// <summary>Where the player reached this server, for addresses handed back to them.</summary>
    public Uri ServerAddress { get; }

    public CancellationToken Closing => _life.Token;

    /// <summary>Whether the connection is ending; a command that still comes on it is not run.</summary>
    public bool IsEnding => Volatile.Read(ref _ending) != 0;

    /// <summary>Why the server dropped the connection, or null while it runs or when the client closed it.</summary>
    public string? DropReason { get; private set; }

    /// <summary>Queues a frame; false when the connection is ending or was just dropped for overflowing.</summary>
    public bool Enqueue(byte[] frame) => Volatile.Read(ref _ending) == 0 && Queue(frame);

    /// <summary>Sends what is queued, this last frame included, then closes the socket.</summary>
    public void EndWith(byte[] lastFrame, WebSocketCloseStatus status)
    {
        if (Interlocked.CompareExchange(ref _ending, (int)status, 0) != 0)
            return;
        Queue(lastFrame);
        _outgoing.Writer.TryComplete();
    }

    /// <summary>Ends the connection after what is queued, as an answer to the client's own close.</summary>
    public void EndGracefully()
    {
        if (Interlocked.CompareExchange(ref _ending, (int)WebSocketCloseStatus.NormalClosure, 0) == 0)
            _outgoing.Writer.TryComplete();
    }

    /// <summary>Ends the connection after what is queued with "going away": the server is stopping.</summary>
    public void EndGoingAway()
    {
        if (Interlocked.CompareExchange(ref _ending, (int)WebSocketCloseStatus.EndpointUnavailable, 0) == 0)
            _outgoing.Writer.TryComplete();
    }

    /// <summary>
    /// Whether the socket may run one more command of <paramref name="action"/> (canonical): within its
    /// overall limit and <paramref name="ofAKind"/> a second of the command's kind. Called from the
    /// socket's receive loop only.
    /// </summary>
    public bool TryAdmitCommand(string action, int ofAKind, long nowMs)
    {
        if (!_allowance.TryAdmit(nowMs))
            return false;
        if (CommandKinds.Of(action) is not { } kind)
            return true;
        if (!_kindAllowances.TryGetValue(kind, out var allowance))
            _kindAllowances[kind] = allowance = new CommandAllowance(ofAKind);
        return allowance.TryAdmit(nowMs);
    }

    public void Drop(string reason)
    {
        DropReason ??= reason;
        _outgoing.Writer.TryComplete();
        _life.Cancel();
        _socket.Abort();
    }

    public async Task SendLoopAsync()
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_life.Token))
            {
                using var stall = CancellationTokenSource.CreateLinkedTokenSource(_life.Token);
                stall.CancelAfter(SendStallLimit);
                await _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, stall.Token);
                Interlocked.Add(ref _queuedBytes, -frame.Length);
            }
            await CloseOutputAsync();
            // A client that ignores the server's close keeps no connection: it is cut soon after.
            if (_ending != (int)WebSocketCloseStatus.NormalClosure)
                _life.CancelAfter(CloseAnswerLimit);
        }
        catch (Exception)
        {
            // Whatever ended the sending, the connection cannot go on without it.
            Drop(_life.IsCancellationRequested ? "closed" : "send stalled or failed");
        }
    }

    private bool Queue(byte[] frame)
    {
        if (_life.IsCancellationRequested)
            return false;
        if (Interlocked.Add(ref _queuedBytes, frame.Length) > MaxQueuedBytes || !_outgoing.Writer.TryWrite(frame))
        {
            // Frames are queued under a lobby's lock: the socket is torn down elsewhere, never inside it.
            DropReason ??= "outgoing queue overflow";
            _outgoing.Writer.TryComplete();
            if (Interlocked.Exchange(ref _dropQueued, 1) == 0)
                ThreadPool.QueueUserWorkItem(static connection => connection.Drop("outgoing queue overflow"), this, preferLocal: false);
            return false;
        }
        return true;
    }

    private async Task CloseOutputAsync()
    {
        if (_socket.State is not (WebSocketState.Open or WebSocketState.CloseReceived))
            return;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_life.Token);
        limit.CancelAfter(SendStallLimit);
        var status = _ending == 0 ? WebSocketCloseStatus.NormalClosure : (WebSocketCloseStatus)_ending;
        await _socket.CloseOutputAsync(status, null, limit.Token);
    }
}
