/*
 * Carries one voice client's WebSocket from handshake to close. RunAsync admits the client, joins
 * it to the relay, then runs the send loop beside the receive loop until receiving ends, and
 * finally leaves the relay and waits for the sender to finish. While the loops run, outgoing
 * messages go through Queue, so a single task writes to the socket. Incoming audio is checked,
 * charged to the budgets and forwarded by the room; text goes to HandleControl. Cancelling
 * _lifetime stops both loops, and _closing makes the receive loop discard further input.
 */
using System.Net.WebSockets;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// One client connection: the join handshake, then a receive loop (here) and a send loop that
/// drains the client's own queue, so a slow socket only ever delays itself.
/// </summary>
internal sealed partial class RelayClient
{
    private const int MaxMessageBytes = 16 * 1024;
    private static readonly TimeSpan s_closeGrace = TimeSpan.FromSeconds(2);
    private readonly VoiceRelay _relay;
    private readonly WebSocket _socket;
    private readonly CancellationTokenSource _lifetime;
    private readonly RelayAllowance _audioFrames;
    private readonly RelayAllowance _audioBytes;
    private readonly RelayAllowance _controls;
    /// <summary>
    /// Timestamp at which the current send began, or 0 when none is under way. SendLoopAsync writes
    /// it and AbortIfStalled reads it, hence the Interlocked access.
    /// </summary>
    private long _sendStartedAt;
    private volatile bool _closing;

    public RelayClient(VoiceRelay relay, WebSocket socket, CancellationToken aborted)
    {
        _relay = relay;
        _socket = socket;
        _lifetime = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        Queue = new RelaySendQueue(relay.Options.MaxQueuedAudioFrames, relay.Options.MaxQueuedControlMessages);
        _audioFrames = new RelayAllowance(relay.Options.AudioFrames, relay.Options.Time);
        _audioBytes = new RelayAllowance(relay.Options.AudioBytes, relay.Options.Time);
        _controls = new RelayAllowance(relay.Options.ControlMessages, relay.Options.Time);
    }

    /// <summary>Audio frames dropped unforwarded because the client sent more than real time allows.</summary>
    public long DroppedAudio { get; private set; }

    /// <summary>Control messages ignored because the client sent them faster than allowed.</summary>
    public long IgnoredControls { get; private set; }

    public RelaySendQueue Queue { get; }

    public string Identity { get; private set; } = "";

    public string Sid { get; private set; } = "";

    public RelayRoom? Room { get; private set; }

    /// <summary>Published tracks by the client's own track number; guarded by the room's lock.</summary>
    public Dictionary<byte, RelayTrack> Tracks { get; } = [];

    public TimeSpan TokenIssuedAt { get; set; }

    /// <summary>
    /// Until this has run, Room is null and ReceiveLoopAsync discards what the client sends.
    /// </summary>
    public void Attach(RelayRoom room, string sid, TimeSpan now)
    {
        Room = room;
        Sid = sid;
        TokenIssuedAt = now;
    }

    public void Send(byte[] json)
    {
        // A refused enqueue is taken as a client that has stopped reading. Aborting makes the
        // pending socket calls fail, which brings RunAsync to its cleanup, and the caller never
        // waits.
        if (!Queue.EnqueueControl(json))
        {
            _relay.Logger.LogWarning("[VoiceRelay] {Identity} is not reading; cut off", Identity);
            _socket.Abort();
        }
    }

    /// <summary>Says why, closes once the queue ahead has gone out, and gives up on the client after a grace period.</summary>
    public void Close(int code, string errorCode, string message)
    {
        // The flag goes up first so that input is discarded from here on; the error is queued
        // ahead of the close so that the client can read the reason.
        _closing = true;
        Queue.EnqueueControl(RelayMessages.Error(errorCode, message));
        Queue.EnqueueClose(code, errorCode);
        // RunAsync may already have finished and disposed the source, in which case there is
        // nothing left to cancel.
        try
        {
            _lifetime.CancelAfter(s_closeGrace);
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void AbortIfStalled(TimeSpan now)
    {
        var started = Interlocked.Read(ref _sendStartedAt);
        if (started != 0 && _relay.Options.Time.GetElapsedTime(started) > _relay.Options.SendTimeout)
        {
            _relay.Logger.LogWarning("[VoiceRelay] {Identity} stalled a send; dropped", Identity);
            _socket.Abort();
        }
    }

    public async Task RunAsync(string? requestedRoom)
    {
        var claims = await AdmitAsync(requestedRoom);
        if (claims is null)
            return;
        // Set before Join, so the relay can already read the identity there.
        Identity = claims.Identity;
        // Results other than these two go on to the loops. RefuseAsync may still write directly,
        // as the send loop has not started.
        switch (_relay.Join(this, claims))
        {
            case RelayJoin.Stopping:
                await RefuseAsync(RelayCloseCodes.GoingAway, "server_shutdown", "The voice server is going away.");
                return;
            case RelayJoin.TooMany:
                await RefuseAsync(RelayCloseCodes.NotAdmitted, "too_many", "Too many connections or joins for this identity.");
                return;
        }
        // Left running without an await; whatever Join queued goes out first.
        var sending = SendLoopAsync();
        try
        {
            await ReceiveLoopAsync();
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
        }
        finally
        {
            // The order matters: after leaving the relay, the queued close lets the send loop
            // drain and return, and the timer bounds that wait to two seconds. The loop still uses
            // the token of _lifetime, so the source is disposed only after it has ended.
            _relay.Leave(this);
            Queue.EnqueueClose((int)WebSocketCloseStatus.NormalClosure, "bye");
            _lifetime.CancelAfter(s_closeGrace);
            await sending;
            _lifetime.Dispose();
        }
    }

    private async Task SendLoopAsync()
    {
        try
        {
            while (true)
            {
                var item = await Queue.DequeueAsync(_lifetime.Token);
                // Stamped after the dequeue, so waiting on an empty queue does not count as a
                // stall, while a close that hangs does.
                Interlocked.Exchange(ref _sendStartedAt, _relay.Options.Time.GetTimestamp());
                if (item.Kind == RelayOutgoingKind.Close)
                {
                    // Sends only this side's close. CloseAsync would also read from the socket,
                    // where ReceiveLoopAsync may have a receive pending.
                    await _socket.CloseOutputAsync((WebSocketCloseStatus)item.CloseCode, item.CloseReason, _lifetime.Token);
                    return;
                }
                var type = item.Kind == RelayOutgoingKind.Audio ? WebSocketMessageType.Binary : WebSocketMessageType.Text;
                await _socket.SendAsync(item.Payload, type, true, _lifetime.Token);
                Interlocked.Exchange(ref _sendStartedAt, 0);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Aborting also fails the pending receive, so a broken sender ends the whole
            // connection.
            _socket.Abort();
        }
        finally
        {
            Interlocked.Exchange(ref _sendStartedAt, 0);
        }
    }

    private async Task ReceiveLoopAsync()
    {
        // One buffer serves every message, so the room and HandleControl must be done with its
        // bytes when they return.
        var buffer = new byte[MaxMessageBytes];
        while (true)
        {
            var (type, count) = await ReceiveMessageAsync(buffer, _lifetime.Token);
            if (type == WebSocketMessageType.Close)
                return;
            // Reading goes on while closing so that the client's own close is noticed; everything
            // else is thrown away.
            if (_closing || Room is not { } room)
                continue;
            if (type == WebSocketMessageType.Binary)
            {
                // An invalid frame ends the connection, whereas one over budget is only dropped
                // and counted. Bytes are spent before the frame count is tried.
                if (!RelayAudioFrame.IsValid(buffer.AsSpan(0, count)))
                    Close(RelayCloseCodes.ProtocolError, "bad_frame", "Not an audio frame.");
                else if (_audioBytes.TrySpend(count) && _audioFrames.TrySpend())
                    room.Forward(this, buffer.AsSpan(0, count));
                else
                    DroppedAudio++;
            }
            else if (_controls.TrySpend())
            {
                HandleControl(room, buffer.AsMemory(0, count));
            }
            else
            {
                IgnoredControls++;
            }
        }
    }

    /// <summary>Reads one whole message; one too big to hold closes the connection.</summary>
    private async Task<(WebSocketMessageType Type, int Count)> ReceiveMessageAsync(byte[] buffer, CancellationToken cancellationToken)
    {
        var count = 0;
        while (true)
        {
            // Reached only when the buffer is full and the message has not ended: one of exactly
            // 16,384 bytes that ends there has already returned, while one of 16,385 is refused.
            // Reporting Close makes ReceiveLoopAsync return.
            if (count == buffer.Length)
            {
                Close(RelayCloseCodes.TooBig, "too_big", "Messages are at most 16 KiB.");
                return (WebSocketMessageType.Close, 0);
            }
            var result = await _socket.ReceiveAsync(buffer.AsMemory(count), cancellationToken);
            count += result.Count;
            if (result.MessageType == WebSocketMessageType.Close || result.EndOfMessage)
                return (result.MessageType, count);
        }
    }
}
