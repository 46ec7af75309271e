namespace Quillmoor.Engine.Net;

/// <summary>
/// One WebSocket connection attempt. Its events are never raised on network threads: messages and the
/// open, error and close events are queued and raised by <see cref="DispatchQueue"/> on the frame thread.
/// Text frames are delivered as text; binary frames are decoded as UTF-8 text too.
/// </summary>
public interface IWebSocketConnection : IDisposable
{
    Uri Url { get; }

    bool IsOpen { get; }

    /// <summary>
    /// Whether the connection watches its peer itself, with the protocol's keep-alive, and ends when the
    /// peer stops answering it: a line that stays open is then known to be alive, frames or not.
    /// </summary>
    bool WatchesPeer { get; }

    event Action? Opened;

    event Action<string>? MessageReceived;

    event Action<string>? ErrorOccurred;

    /// <summary>The connection ended: the close code and reason (1006 and the error text after a failure).</summary>
    event Action<int, string>? Closed;

    /// <summary>
    /// Connects and runs the receive loop; completes only when the connection has ended (closed, failed
    /// or cancelled), after its close event has been queued. It does not throw for a failed connection.
    /// A connection is used once; reconnecting takes a new one.
    /// </summary>
    Task ConnectAsync(CancellationToken cancellationToken = default);

    /// <summary>Sends one text message; sends are written one at a time in call order. Fails when not open.</summary>
    Task SendTextAsync(string text);

    /// <summary>Starts the closing handshake and completes when the connection has ended. Safe to repeat.</summary>
    Task CloseAsync(int code = 1000, string reason = "");

    /// <summary>
    /// Raises queued messages first, then queued open/error/close events, on the calling (frame) thread.
    /// Called once per frame. A handler that throws ends this dispatch; what is left stays queued for the next.
    /// </summary>
    void DispatchQueue();
}
