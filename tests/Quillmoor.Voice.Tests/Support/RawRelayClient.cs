/*
 * Speaks the relay's JSON and binary messages over a bare ClientWebSocket, so that tests see
 * exactly what the relay sends. JoinAsync builds on TryJoinAsync, which connects, sends the join
 * and receives one answer itself; the background loop starts only after that, so the two do not
 * receive at once. The loop sorts what arrives into the message queue, the audio count and the
 * first few frames. DisposeAsync ends the loop before it releases the socket.
 */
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
    /// <summary>
    /// Starts completed, so that disposal has nothing to wait for when reading was never begun.
    /// </summary>
    private Task _reading = Task.CompletedTask;
    private long _audioFrames;
    private TimeSpan _readPause;

    public ConcurrentQueue<JsonElement> Messages { get; } = new();

    public ConcurrentQueue<byte[]> FirstFrames { get; } = new();

    public long AudioFrames => Interlocked.Read(ref _audioFrames);

    /// <summary>Completes when the relay has closed the socket or it broke, once reading has begun.</summary>
    public Task Closed => _reading;

    /// <summary>
    /// Joins and, unless <paramref name="keepReading"/> is false, goes on reading everything that comes;
    /// at most <paramref name="readsPerSecond"/> messages a second when given, as a slow phone would.
    /// </summary>
    public static async Task<RawRelayClient> JoinAsync(string url, string token, bool keepReading = true, int? readsPerSecond = null)
    {
        var (client, joined) = await TryJoinAsync(url, token);
        Assert.Equal("joined", joined.GetProperty("type").GetString());
        // Set before the loop starts, because the loop consults it ahead of each receive. A rate
        // of 20 gives a pause of 50 ms; null gives none.
        client._readPause = readsPerSecond is { } rate ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
        if (keepReading)
            client._reading = client.ReadAsync();
        return client;
    }

    /// <summary>Sends the join and hands back the relay's first answer, whatever it is ("joined" or "error").</summary>
    public static async Task<(RawRelayClient Client, JsonElement First)> TryJoinAsync(string url, string token)
    {
        var client = new RawRelayClient();
        await client._socket.ConnectAsync(new Uri(url), CancellationToken.None);
        await client.SendTextAsync($$"""{"type":"join","token":"{{token}}"}""");
        var first = await client.ReceiveTextAsync();
        client.Messages.Enqueue(first);
        return (client, first);
    }

    public Task SendTextAsync(string json) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(json), WebSocketMessageType.Text, true, CancellationToken.None);

    public Task SendAudioAsync(byte clientId, ushort sequence, int packetBytes, byte level = 20)
    {
        // A 12-byte header comes before the packet, its multi-byte fields big-endian. Header bytes
        // not set below stay zero.
        var frame = new byte[12 + packetBytes];
        frame[0] = 1;
        frame[2] = level;
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(4), clientId);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(6), sequence);
        // Advances by 960 for each sequence number, so sequence 3 gives 2880. Even 65535 * 960 =
        // 62,913,600 fits in 32 bits.
        BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(8), sequence * 960u);
        frame[12] = 0xF8;
        return _socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
    }

    /// <summary>
    /// The cast to a nullable lets FirstOrDefault answer null when nothing matches, instead of an
    /// undefined JsonElement. The oldest match wins, and a message without a "type" met before it
    /// makes GetProperty throw.
    /// </summary>
    public JsonElement? Find(string type) => Messages.Cast<JsonElement?>().FirstOrDefault(m => m!.Value.GetProperty("type").GetString() == type);

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _socket.Abort();
        // The continuation completes however the loop ended, so a cancelled or broken receive is
        // not rethrown from disposal.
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
            if (_readPause > TimeSpan.Zero)
                await Task.Delay(_readPause, _stop.Token);
            var result = await _socket.ReceiveAsync(buffer, _stop.Token);
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            if (result.MessageType == WebSocketMessageType.Binary)
            {
                // Binary messages are all counted, but only the first four are kept. They are
                // copied because the next receive overwrites the buffer.
                if (Interlocked.Increment(ref _audioFrames) <= 4)
                    FirstFrames.Enqueue(buffer.AsSpan(0, result.Count).ToArray());
            }
            else
            {
                // The parsed document reads straight from the shared buffer, so the element must
                // be cloned to outlive the next receive.
                Messages.Enqueue(JsonDocument.Parse(buffer.AsMemory(0, result.Count)).RootElement.Clone());
            }
        }
    }
}
