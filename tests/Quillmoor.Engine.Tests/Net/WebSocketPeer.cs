using System.Net.WebSockets;
using System.Text;

namespace Quillmoor.Engine.Tests.Net;

/// <summary>The server end of one test connection.</summary>
internal sealed class WebSocketPeer(LoopbackRequest request, WebSocket socket) : IDisposable
{
    public LoopbackRequest Request => request;

    public Task SendAsync(string text) => SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    /// <summary>Sends one message split into the given number of frames.</summary>
    public async Task SendAsync(byte[] bytes, WebSocketMessageType type, int frames = 1)
    {
        var size = (bytes.Length + frames - 1) / frames;
        for (var frame = 0; frame < frames; frame++)
        {
            var offset = Math.Min(frame * size, bytes.Length);
            var count = Math.Min(size, bytes.Length - offset);
            await socket.SendAsync(bytes.AsMemory(offset, count), type, frame == frames - 1, CancellationToken.None);
        }
    }

    /// <summary>The next whole message as text, or null when the client's close arrives instead.</summary>
    public async Task<string?> ReceiveAsync()
    {
        using var message = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var received = await socket.ReceiveAsync(chunk.AsMemory(), CancellationToken.None);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(chunk, 0, received.Count);
            if (received.EndOfMessage)
                return Encoding.UTF8.GetString(message.ToArray());
        }
    }

    /// <summary>Reads until the client's close, answers it, and returns its code and reason.</summary>
    public async Task<(int Code, string Reason)> ReceiveCloseAsync()
    {
        while (await ReceiveAsync() is not null)
        {
        }
        var closing = ((int)socket.CloseStatus!, socket.CloseStatusDescription ?? "");
        await socket.CloseOutputAsync(socket.CloseStatus!.Value, null, CancellationToken.None);
        return closing;
    }

    /// <summary>Sends a close and waits for the client to answer it.</summary>
    public Task CloseAsync(int code, string reason) => socket.CloseAsync((WebSocketCloseStatus)code, reason, CancellationToken.None);

    public void Dispose() => socket.Dispose();
}
