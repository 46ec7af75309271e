/*
 * Sends text messages and close frames under one semaphore, so that sends do not overlap and a
 * close frame cannot land between the frames of a message. Each frame has the stall time to go
 * out, and _abort cuts it short. A failed text send throws to its caller, whereas a close frame
 * that cannot be sent aborts the socket, which also ends the receive loop.
 */
using System.Net.WebSockets;
using System.Text;

namespace Quillmoor.Engine.Net;

internal sealed partial class SystemWebSocketConnection
{
    public async Task SendTextAsync(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = Encoding.UTF8.GetBytes(text);
        // The limit counts UTF-8 bytes, not characters: "é" counts as two.
        if (bytes.Length > _policy.MaxMessageBytes)
            throw new InvalidOperationException(NetworkErrors.MessageTooLarge(_policy.MaxMessageBytes));
        // Fails at once when the link is not open, before queueing for the lock. The state is read
        // again afterwards, as the link may close during the wait.
        OpenSocket();
        await _sendLock.WaitAsync().ConfigureAwait(false);
        try
        {
            await SendFramesAsync(OpenSocket(), bytes).ConfigureAwait(false);
        }
        finally
        {
            _sendLock.Release();
        }
    }

    private ClientWebSocket OpenSocket()
    {
        lock (_gate)
        {
            return _state == LinkState.Open && _socket is { } socket
                ? socket
                : throw new InvalidOperationException(NetworkErrors.NotOpen);
        }
    }

    private async Task SendFramesAsync(ClientWebSocket socket, byte[] bytes)
    {
        // A large message goes in several frames so that the stall time counts from the last progress.
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        try
        {
            var offset = 0;
            // The body runs at least once, so an empty text still goes out as one empty final
            // frame.
            do
            {
                var count = Math.Min(SendFrameBytes, bytes.Length - offset);
                stall.CancelAfter(_policy.StallTimeout);
                // For 150,000 bytes the frames are 65,536, 65,536 and 18,928, and only the third
                // is marked as the end of the message.
                var last = offset + count == bytes.Length;
                await socket.SendAsync(bytes.AsMemory(offset, count), WebSocketMessageType.Text, last, stall.Token).ConfigureAwait(false);
                offset += count;
            }
            while (offset < bytes.Length);
        }
        catch (OperationCanceledException) when (!_abort.IsCancellationRequested)
        {
            throw new TimeoutException(NetworkErrors.Timeout);
        }
    }

    private async Task SendCloseFrameAsync(ClientWebSocket socket, WebSocketCloseStatus status, string? reason)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        stall.CancelAfter(_policy.StallTimeout);
        try
        {
            // The stall time covers this wait too, so a close behind a stuck send gives up. A
            // failed wait skips the inner finally, which keeps a lock that was not taken from
            // being released.
            await _sendLock.WaitAsync(stall.Token).ConfigureAwait(false);
            try
            {
                await socket.CloseOutputAsync(status, reason, stall.Token).ConfigureAwait(false);
            }
            finally
            {
                _sendLock.Release();
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The peer is gone or not reading; the connection ends without the handshake.
            socket.Abort();
        }
    }
}
