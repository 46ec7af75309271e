using System.Net.WebSockets;
using System.Threading.Channels;

namespace Quillmoor.Voice.Relay;

/// <summary>
/// One WebSocket connection to the relay: a send loop that puts control messages before audio,
/// and a receive loop that hands every whole message to the room.
/// </summary>
internal sealed class RelayLink(RelayVoiceRoom room, WebSocket socket, CancellationTokenSource lifetime)
{
    private const int MaxMessageBytes = 64 * 1024;
    private static readonly byte[] s_leave = [];
    private readonly Channel<byte[]> _control = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(64) { FullMode = BoundedChannelFullMode.Wait, SingleReader = true });

    /// <summary>Cancelled when the link is torn down; until the relay admits us it runs on a join time-out.</summary>
    public CancellationTokenSource Lifetime => lifetime;

    public bool HasJoined { get; private set; }

    /// <summary>The error code of the relay's last "error" message, if any.</summary>
    public string? LastError { get; set; }

    public void MarkJoined()
    {
        HasJoined = true;
        lifetime.CancelAfter(Timeout.InfiniteTimeSpan);
    }

    /// <summary>Queues a control message; a link too clogged to take it is cut, and comes back afresh.</summary>
    public void SendControl(byte[] message)
    {
        if (!_control.Writer.TryWrite(message))
        {
            socket.Abort();
            return;
        }
        room.SignalSend();
    }

    /// <summary>Closes the link normally once what is queued before has gone out.</summary>
    public void Leave() => SendControl(s_leave);

    public async Task SendLoopAsync(CancellationToken cancellationToken)
    {
        while (true)
        {
            if (_control.Reader.TryRead(out var message))
            {
                if (message.Length == 0)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "leave", cancellationToken);
                    return;
                }
                await socket.SendAsync(message, WebSocketMessageType.Text, true, cancellationToken);
                continue;
            }
            if (room.TryTakeUplink(out var packet))
            {
                try
                {
                    if (packet.Track!.TryClaimSend(packet.Epoch))
                        await socket.SendAsync(packet.Message, WebSocketMessageType.Binary, true, cancellationToken);
                }
                finally
                {
                    room.ReturnPacket(packet);
                }
                continue;
            }
            await room.WaitForSendAsync(cancellationToken);
        }
    }

    public async Task ReceiveLoopAsync(CancellationToken cancellationToken)
    {
        var buffer = new byte[MaxMessageBytes];
        while (true)
        {
            var count = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                if (count == buffer.Length)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "too big", cancellationToken);
                    return;
                }
                result = await socket.ReceiveAsync(buffer.AsMemory(count), cancellationToken);
                count += result.Count;
            }
            while (!result.EndOfMessage && result.MessageType != WebSocketMessageType.Close);

            if (result.MessageType == WebSocketMessageType.Close)
                return;
            if (result.MessageType == WebSocketMessageType.Binary)
                room.OnAudio(buffer.AsSpan(0, count));
            else
                room.OnControl(this, buffer.AsMemory(0, count));
        }
    }
}
