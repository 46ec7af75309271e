/*
 * Holds the state of a single-use WebSocket connection and the calls the app makes on it.
 * ConnectAsync starts the run on the thread pool, the run fills the queue, and DispatchQueue
 * raises the events on the thread that calls it. CloseAsync records what the app asked for, closes
 * or cancels according to the state, and waits for the run to end. Dispose cancels without
 * waiting. _gate guards the state, the disposed flag, the socket, the run and the requested close.
 */
using System.Net.WebSockets;
using System.Text;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Net;

/// <summary>
/// A connection over <see cref="ClientWebSocket"/>. The receive loop runs on the thread pool and only
/// fills the queue; sends go one at a time; protocol keep-alive ends a connection whose peer stops
/// answering within the policy's stall time.
/// </summary>
internal sealed partial class SystemWebSocketConnection : IWebSocketConnection, ISocketEventSink
{
    /// <summary>
    /// A WebSocket control frame holds at most 125 bytes, and the close code takes two of them.
    /// </summary>
    private const int MaxReasonBytes = 123;
    private const int SendFrameBytes = 64 * 1024;

    private readonly NetworkPolicy _policy;
    private readonly Dictionary<string, string> _headers;
    private readonly SocketEventQueue _queue;
    private readonly CancellationTokenSource _abort = new();
    private readonly SemaphoreSlim _sendLock = new(1, 1);
    private readonly Lock _gate = new();
    /// <summary>
    /// Moves only forward through Idle, Connecting, Open, Closing and Closed, though steps may be
    /// skipped.
    /// </summary>
    private LinkState _state;
    private bool _disposed;
    private ClientWebSocket? _socket;
    private Task? _run;
    /// <summary>
    /// Null unless the app closed while connecting or open; RunAsync and TryMarkOpen read it.
    /// </summary>
    private (int Code, string Reason)? _localClose;

    public SystemWebSocketConnection(Uri url, IReadOnlyDictionary<string, string>? headers, NetworkPolicy policy, WakeSignal? wake = null)
    {
        Url = url;
        _queue = new SocketEventQueue(wake);
        _policy = policy;
        // A copy, so later changes to the caller's dictionary have no effect. Two names that
        // differ only in case make the constructor throw.
        _headers = headers is null ? [] : new Dictionary<string, string>(headers, StringComparer.OrdinalIgnoreCase);
    }

    public event Action? Opened;

    public event Action<string>? MessageReceived;

    public event Action<string>? ErrorOccurred;

    public event Action<int, string>? Closed;

    public Uri Url { get; }

    /// <summary>Keep-alive pings every third of the stall time end a connection whose peer stops answering.</summary>
    public bool WatchesPeer => true;

    public bool IsOpen
    {
        get
        {
            lock (_gate)
                return _state == LinkState.Open;
        }
    }

    /// <summary>
    /// The returned task completes when the connection has ended, not when it opens; Opened reports
    /// that. The token is given to the run and not to Task.Run, so one cancelled beforehand still
    /// leads to a close event.
    /// </summary>
    public Task ConnectAsync(CancellationToken cancellationToken = default)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_state != LinkState.Idle)
                throw new InvalidOperationException("A connection is used once; create a new one to reconnect.");
            _state = LinkState.Connecting;
            // Off the calling thread from the start: even the synchronous part of connecting never runs on the frame thread.
            return _run = Task.Run(() => RunAsync(cancellationToken));
        }
    }

    public async Task CloseAsync(int code = 1000, string reason = "")
    {
        if (!WebSocketAddress.IsSendableCloseCode(code))
            throw new ArgumentOutOfRangeException(nameof(code), code, "Not a close code that may be sent.");
        ArgumentNullException.ThrowIfNull(reason);
        if (Encoding.UTF8.GetByteCount(reason) > MaxReasonBytes)
            throw new ArgumentException("A close reason is at most 123 bytes of UTF-8.", nameof(reason));

        LinkState before;
        ClientWebSocket? socket;
        Task? run;
        lock (_gate)
        {
            (before, socket, run) = (_state, _socket, _run);
            // Recorded before anything is sent or cancelled, so that the run finds it however
            // quickly it ends.
            if (before is LinkState.Connecting or LinkState.Open)
                _localClose = (code, reason);
            // Connecting is left alone, since the run itself moves it to Closed once cancelled.
            _state = before switch
            {
                LinkState.Idle => LinkState.Closed,
                LinkState.Open => LinkState.Closing,
                _ => before,
            };
        }

        // Before the handshake is done there is no way to send a close frame, so the attempt is
        // cancelled. In Closing or Closed nothing is sent, and the call only waits for the run.
        if (before == LinkState.Connecting)
            await _abort.CancelAsync().ConfigureAwait(false);
        else if (before == LinkState.Open && socket is not null)
            await SendCloseFrameAsync(socket, (WebSocketCloseStatus)code, reason).ConfigureAwait(false);
        await WaitForEndAsync(run).ConfigureAwait(false);
    }

    public void DispatchQueue() => _queue.Dispatch(this);

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            if (_state == LinkState.Idle)
                _state = LinkState.Closed;
        }
        // Discarding comes before cancelling, so the close event that the cancelled run produces
        // is not queued.
        _queue.Discard();
        _abort.Cancel();
    }

    public override string ToString() => $"WebSocket {TokenMask.Apply(Url)}";

    void ISocketEventSink.OnMessage(string text) => MessageReceived?.Invoke(text);

    void ISocketEventSink.OnOpen() => Opened?.Invoke();

    void ISocketEventSink.OnError(string message) => ErrorOccurred?.Invoke(message);

    void ISocketEventSink.OnClose(int code, string reason) => Closed?.Invoke(code, reason);

    private async Task WaitForEndAsync(Task? run)
    {
        // The connection was never started, so there is nothing to wait for and no close event
        // comes.
        if (run is null)
            return;
        try
        {
            await run.WaitAsync(_policy.StallTimeout).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            // The peer did not finish the close within the stall time. Cancelling makes the
            // pending receive fail, after which the run ends by itself.
            await _abort.CancelAsync().ConfigureAwait(false);
            await run.ConfigureAwait(false);
        }
    }
}
