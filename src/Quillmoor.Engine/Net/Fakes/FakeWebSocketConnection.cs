namespace Quillmoor.Engine.Net.Fakes;

/// <summary>
/// A WebSocket connection whose server is the test: it accepts or refuses the connection, pushes
/// messages, drops the line or closes with a code, and reads what the client sent. Like the real one it
/// queues everything until <see cref="DispatchQueue"/>, and its connect task ends with the connection.
/// </summary>
public sealed partial class FakeWebSocketConnection : IWebSocketConnection, ISocketEventSink
{
    private const int AbnormalClosure = 1006;

    private readonly SocketEventQueue _queue = new();
    private readonly TaskCompletionSource _end = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _gate = new();
    private readonly List<string> _sent = [];
    private LinkState _state;
    private bool _disposed;
    private bool _ended;
    private CancellationTokenRegistration _cancellation;

    public FakeWebSocketConnection(Uri url, IReadOnlyDictionary<string, string>? headers = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        Headers = headers is null ? new Dictionary<string, string>() : new Dictionary<string, string>(headers);
    }

    public event Action? Opened;

    public event Action<string>? MessageReceived;

    public event Action<string>? ErrorOccurred;

    public event Action<int, string>? Closed;

    public Uri Url { get; }

    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>Whether <see cref="ConnectAsync"/> opens at once; otherwise the test calls <see cref="AcceptConnection"/>.</summary>
    public bool OpensOnConnect { get; set; }

    public bool IsOpen => StateIs(LinkState.Open);

    /// <summary>
    /// Whether the client may count on the connection's own keep-alive, as it can on a real one; a test
    /// that sets it plays a peer that answers the keep-alive, and calls <see cref="Drop"/> for one that stops.
    /// </summary>
    public bool WatchesPeer { get; set; }

    /// <summary>The client has called <see cref="ConnectAsync"/> and awaits the server's answer.</summary>
    public bool IsConnecting => StateIs(LinkState.Connecting);

    public bool HasEnded => StateIs(LinkState.Closed);

    public bool IsDisposed
    {
        get
        {
            lock (_gate)
                return _disposed;
        }
    }

    /// <summary>The texts the client sent, in order.</summary>
    public IReadOnlyList<string> Sent
    {
        get
        {
            lock (_gate)
                return [.. _sent];
        }
    }

    /// <summary>The code and reason of the client's <see cref="CloseAsync"/>, when it closed.</summary>
    public (int Code, string Reason)? ClientClose { get; private set; }

    public Task ConnectAsync(CancellationToken cancellationToken = default)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_state != LinkState.Idle)
                throw new InvalidOperationException("A connection is used once; create a new one to reconnect.");
            _state = LinkState.Connecting;
        }
        _cancellation = cancellationToken.Register(() => End(AbnormalClosure, "Cancelled", error: null));
        if (OpensOnConnect && IsConnecting)
            AcceptConnection();
        return _end.Task;
    }

    public Task SendTextAsync(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lock (_gate)
        {
            if (_state != LinkState.Open)
                return Task.FromException(new InvalidOperationException(NetworkErrors.NotOpen));
            _sent.Add(text);
        }
        return Task.CompletedTask;
    }

    public Task CloseAsync(int code = 1000, string reason = "")
    {
        if (!WebSocketAddress.IsSendableCloseCode(code))
            throw new ArgumentOutOfRangeException(nameof(code), code, "Not a close code that may be sent.");
        ArgumentNullException.ThrowIfNull(reason);
        lock (_gate)
        {
            if (_state == LinkState.Idle)
                _state = LinkState.Closed;
            if (_state == LinkState.Closed)
                return Task.CompletedTask;
            ClientClose = (code, reason);
        }
        End(code, reason, error: null);
        return Task.CompletedTask;
    }

    public void DispatchQueue() => _queue.Dispatch(this);

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
        }
        _queue.Discard();
        End(AbnormalClosure, "Cancelled", error: null);
        _cancellation.Dispose();
    }

    public override string ToString() => $"Fake WebSocket {TokenMask.Apply(Url)}";

    void ISocketEventSink.OnMessage(string text) => MessageReceived?.Invoke(text);

    void ISocketEventSink.OnOpen() => Opened?.Invoke();

    void ISocketEventSink.OnError(string message) => ErrorOccurred?.Invoke(message);

    void ISocketEventSink.OnClose(int code, string reason) => Closed?.Invoke(code, reason);

    private bool StateIs(LinkState state)
    {
        lock (_gate)
            return _state == state;
    }
}
