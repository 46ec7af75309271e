/*
 * Carries one WebSocket from connecting to its close event. RunAsync connects and receives through
 * ConnectAndReceiveAsync, and each way out comes back as an Ending, which it turns into an
 * optional error event and then the close event. Shared state and the socket field are touched
 * under _gate, and awaits happen outside it. The receive loop assembles frames into whole
 * messages, and leaves when the peer closes, a message is too large, the line fails or the token
 * is cancelled.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Quillmoor.Engine.Net;

internal sealed partial class SystemWebSocketConnection
{
    /// <summary>
    /// Reported when the peer's close frame has no code. Like 1006, it describes an ending locally
    /// and is not a code to put in a frame.
    /// </summary>
    private const int NoStatusReceived = 1005;
    private const int AbnormalClosure = 1006;
    private const int ReceiveChunkBytes = 16 * 1024;

    /// <summary>The whole life of the connection; never throws, and queues the close event last.</summary>
    private async Task RunAsync(CancellationToken cancellationToken)
    {
        using var socket = new ClientWebSocket();
        // Either the caller's token or _abort, which Dispose and CloseAsync cancel, ends the run.
        using var link = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _abort.Token);
        lock (_gate)
            _socket = socket;
        var ending = await ConnectAndReceiveAsync(socket, link.Token).ConfigureAwait(false);

        (int Code, string Reason)? asked;
        lock (_gate)
        {
            // Set before the close event is queued, so its handler already sees IsOpen as false.
            // Reading _localClose under the same lock means a later CloseAsync finds Closed and
            // records nothing that would be missed.
            _state = LinkState.Closed;
            asked = _localClose;
        }
        // After the app asked to close, the close event carries what it asked for, however the line ended.
        if (asked is { } local)
            ending = Ending.Closed(local.Code, local.Reason);
        // The error goes first because the queue accepts nothing after the close event. An ending
        // replaced by the app's own close has no error, so none is raised.
        if (ending.Error is { } error)
            _queue.EnqueueError(error);
        _queue.EnqueueClose(ending.Code, ending.Reason);
    }

    private async Task<Ending> ConnectAndReceiveAsync(ClientWebSocket socket, CancellationToken token)
    {
        try
        {
            // A ping every third of the stall time, answered within the next third: with the keep-alive
            // timer's own granularity a silent peer is noticed within the stall time.
            socket.Options.KeepAliveInterval = _policy.StallTimeout / 3;
            socket.Options.KeepAliveTimeout = _policy.StallTimeout / 3;
            foreach (var (name, value) in _headers)
                socket.Options.SetRequestHeader(name, value);

            if (await ConnectWithinStallTimeAsync(socket, token).ConfigureAwait(false) is { } failure)
                return failure;
            // CloseAsync or Dispose may have come in while the connect was finishing; then no open
            // event is queued.
            if (!TryMarkOpen())
                return Ending.Cancelled;
            _queue.EnqueueOpen();
            return await ReceiveUntilClosedAsync(socket, token).ConfigureAwait(false);
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            // Cancelling can surface as various exception types, so the token decides here and not
            // the type.
            return Ending.Cancelled;
        }
        catch (Exception exception)
        {
            return Ending.Failed(NetworkFailure.Describe(exception));
        }
    }

    private async Task<Ending?> ConnectWithinStallTimeAsync(ClientWebSocket socket, CancellationToken token)
    {
        // A separate source lets the catch below tell a connect that took too long from a
        // cancelled connection. It is disposed on return, so its timer does not limit the open
        // connection.
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(token);
        stall.CancelAfter(_policy.StallTimeout);
        try
        {
            await socket.ConnectAsync(Url, stall.Token).ConfigureAwait(false);
            return null;
        }
        catch (Exception) when (stall.IsCancellationRequested && !token.IsCancellationRequested)
        {
            return Ending.Failed(NetworkErrors.Timeout);
        }
    }

    private bool TryMarkOpen()
    {
        lock (_gate)
        {
            // A close during connecting leaves the state at Connecting and only sets _localClose,
            // so the state alone would not reveal it.
            if (_state != LinkState.Connecting || _disposed || _localClose is not null)
                return false;
            _state = LinkState.Open;
            return true;
        }
    }

    private async Task<Ending> ReceiveUntilClosedAsync(ClientWebSocket socket, CancellationToken token)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(ReceiveChunkBytes);
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var received = await socket.ReceiveAsync(chunk.AsMemory(), token).ConfigureAwait(false);
                if (received.MessageType == WebSocketMessageType.Close)
                    return await AnswerCloseAsync(socket).ConfigureAwait(false);
                // Checked before the bytes are kept, so the buffer stays within the limit even
                // when a message comes in many frames. A message of exactly the limit passes.
                if (message.Length + received.Count > _policy.MaxMessageBytes)
                    return await RefuseOversizeAsync(socket, chunk, token).ConfigureAwait(false);
                message.Write(chunk, 0, received.Count);
                if (!received.EndOfMessage)
                    continue;
                // Binary messages are read as UTF-8 text as well; invalid bytes become U+FFFD.
                _queue.EnqueueMessage(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                // Empties the buffer for the next message but keeps its capacity.
                message.SetLength(0);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private async Task<Ending> AnswerCloseAsync(ClientWebSocket socket)
    {
        var code = socket.CloseStatus is { } status ? (int)status : NoStatusReceived;
        var reason = socket.CloseStatusDescription ?? "";
        lock (_gate)
        {
            // After CloseAsync the state is Closing already and stays so.
            if (_state == LinkState.Open)
                _state = LinkState.Closing;
        }
        // CloseReceived means the peer closed first and still waits for an answer. If this side
        // had already sent its close frame, the handshake is complete and nothing more is sent.
        // The reason is null because an Empty status may not carry a description.
        if (socket.State == WebSocketState.CloseReceived)
            await SendCloseFrameAsync(socket, socket.CloseStatus ?? WebSocketCloseStatus.Empty, null).ConfigureAwait(false);
        return Ending.Closed(code, reason);
    }

    private async Task<Ending> RefuseOversizeAsync(ClientWebSocket socket, byte[] chunk, CancellationToken token)
    {
        lock (_gate)
        {
            if (_state == LinkState.Open)
                _state = LinkState.Closing;
        }
        await SendCloseFrameAsync(socket, WebSocketCloseStatus.MessageTooBig, "Message too big").ConfigureAwait(false);

        // Read out the rest until the peer answers the close, so that it hears why.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(_policy.StallTimeout);
        try
        {
            // The chunk is overwritten and its content dropped. If the close frame could not be
            // sent, the socket is aborted and the loop does not start.
            while (socket.State == WebSocketState.CloseSent
                && (await socket.ReceiveAsync(chunk.AsMemory(), deadline.Token).ConfigureAwait(false)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception) when (!token.IsCancellationRequested)
        {
            // The peer did not finish the handshake in time; the socket is aborted already.
        }
        return Ending.Failed(NetworkErrors.MessageTooLarge(_policy.MaxMessageBytes), (int)WebSocketCloseStatus.MessageTooBig);
    }

    private readonly record struct Ending(int Code, string Reason, string? Error)
    {
        public static Ending Cancelled => new(AbnormalClosure, "Cancelled", null);

        public static Ending Closed(int code, string reason) => new(code, reason, null);

        /// <summary>
        /// The text serves as both error and close reason, so the app gets an error event and then
        /// a close event with the same words.
        /// </summary>
        public static Ending Failed(string error, int code = AbnormalClosure) => new(code, error, error);
    }
}
