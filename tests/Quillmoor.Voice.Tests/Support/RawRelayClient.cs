using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>A client written from the wire format alone, to hold the relay to it byte by byte.</summary>
internal sealed class RawRelayClient : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _stop = new();
    private Task _reading = Task.CompletedTask;
    private long _audioFrames;

    public ConcurrentQueue<JsonElement> Messages { get; } = new();

    public ConcurrentQueue<byte[]> FirstFrames { get; } = new();

    public long AudioFrames => Interlocked.Read(ref _audioFrames);

    /// <summary>Joins and, unless <paramref name="keepReading"/> is false, goes on reading everything that comes.</summary>
    public static async Task<RawRelayClient> JoinAsync(string url, string token, bool keepReading = true)
    {
        var client = new RawRelayClient();
        await client._socket.ConnectAsync(new Uri(url), CancellationToken.None);
        await client.SendTextAsync($$"""{"type":"join","token":"{{token}}"}""");
        var joined = await client.ReceiveTextAsync();
        Assert.Equal("joined", joined.GetProperty("type").GetString());
        client.Messages.Enqueue(joined);
        if (keepReading)
            client._reading = client.ReadAsync();
        return client;
    }

    public Task SendTextAsync(string json) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(json), WebSocketMessageType.Text, true, CancellationToken.None);

    public Task SendAudioAsync(byte clientId, ushort sequence, int packetBytes, byte level = 20)
    {
        var frame = new byte[12 + packetBytes];
        frame[0] = 1;
        frame[2] = level;
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(4), clientId);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(6), sequence);
        BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(8), sequence * 960u);
        frame[12] = 0xF8;
        return _socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
    }

    public JsonElement? Find(string type) => Messages.Cast<JsonElement?>().FirstOrDefault(m => m!.Value.GetProperty("type").GetString() == type);

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _socket.Abort();
        await _reading.ContinueWith(_ => { }, TaskScheduler.Default);
        _socket.Dispose();
    }

    private async Task<JsonElement> ReceiveTextAsync()
    {
        var buffer = new byte[64 * 1024];
        var result = await _socket.ReceiveAsync(buffer, CancellationToken.None);
        Assert.Equal(WebSocketMessageType.Text, result.MessageType);
        return JsonDocument.Parse(buffer.AsMemory(0, result.Count)).RootElement.Clone();
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[64 * 1024];
        while (!_stop.IsCancellationRequested)
        {
            var result = await _socket.ReceiveAsync(buffer, _stop.Token);
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            if (result.MessageType == WebSocketMessageType.Binary)
            {
                if (Interlocked.Increment(ref _audioFrames) <= 4)
                    FirstFrames.Enqueue(buffer.AsSpan(0, result.Count).ToArray());
            }
            else
            {
                Messages.Enqueue(JsonDocument.Parse(buffer.AsMemory(0, result.Count)).RootElement.Clone());
            }
        }
    }
}
