using System.Buffers;
using System.Net.WebSockets;
using System.Text.Json;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>Reading the socket: replies complete their commands, everything else waits to be taken.</summary>
public sealed partial class ScriptedPlayer
{
    private readonly Lock _pushGate = new();
    private readonly List<CafePush> _unread = [];
    private readonly Queue<CafePush> _received = new();
    private TaskCompletionSource _arrived = NewSignal(completed: false);
    private long _pushCount;
    private long _droppedPushes;
    private long _bytesReceived;

    /// <summary>The latest pushes received, taken or not, in order; at most <see cref="ScriptedPlayerOptions.KeptPushes"/>.</summary>
    public IReadOnlyList<CafePush> Received
    {
        get
        {
            lock (_pushGate)
                return [.. _received];
        }
    }

    /// <summary>Every push received so far, kept or not.</summary>
    public long PushCount => Interlocked.Read(ref _pushCount);

    /// <summary>Bytes of every message received so far, replies included.</summary>
    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    /// <summary>Pushes dropped untaken because more than <see cref="ScriptedPlayerOptions.KeptPushes"/> waited.</summary>
    public long DroppedPushes => Interlocked.Read(ref _droppedPushes);

    /// <summary>
    /// Takes the first push of <paramref name="type"/> not yet taken that <paramref name="match"/>
    /// accepts, waiting for it if none has come.
    /// </summary>
    public async Task<CafePush> NextPushAsync(string type, Func<CafePush, bool>? match = null, TimeSpan? timeout = null)
    {
        var deadline = DateTimeOffset.UtcNow + (timeout ?? _options.Timeout);
        while (true)
        {
            Task arrived;
            lock (_pushGate)
            {
                var index = _unread.FindIndex(p => p.Type == type && (match is null || match(p)));
                if (index >= 0)
                {
                    var push = _unread[index];
                    _unread.RemoveAt(index);
                    return push;
                }
                arrived = _arrived.Task;
            }
            try
            {
                await arrived.WaitAsync(deadline - DateTimeOffset.UtcNow);
            }
            catch (Exception failure) when (failure is TimeoutException or ArgumentOutOfRangeException)
            {
                throw new TimeoutException(
                    $"{Username}: no {type} push; received ({DroppedPushes} older dropped untaken): {string.Join(", ", Received.Select(p => p.Type))}.");
            }
            if (_receiving.IsCompleted && !HasPush(type, match))
                throw new InvalidOperationException($"{Username}: the socket closed before a {type} push came.");
        }
    }

    /// <summary>Whether a push of <paramref name="type"/> that <paramref name="match"/> accepts is waiting, without taking it.</summary>
    public bool HasPush(string type, Func<CafePush, bool>? match = null)
    {
        lock (_pushGate)
            return _unread.Exists(p => p.Type == type && (match is null || match(p)));
    }

    /// <summary>Drops every push not yet taken, so that later waits see only what comes next.</summary>
    public void ForgetPushes()
    {
        lock (_pushGate)
            _unread.Clear();
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[8192];
        var message = new ArrayBufferWriter<byte>();
        try
        {
            while (true)
            {
                await Volatile.Read(ref _resumeReading).Task;
                var received = await _socket.ReceiveAsync(buffer.AsMemory(), _life.Token);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;
                Interlocked.Add(ref _bytesReceived, received.Count);
                if (_options.ReadBytesPerSecond is { } rate)
                    await Task.Delay(TimeSpan.FromSeconds((double)received.Count / rate), _life.Token);
                message.Write(buffer.AsSpan(0, received.Count));
                if (!received.EndOfMessage)
                    continue;
                Take(message.WrittenMemory);
                message.ResetWrittenCount();
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            foreach (var waiting in _waiting.Values)
                waiting.TrySetException(new WebSocketException($"{Username}: the socket closed before the reply."));
            lock (_pushGate)
                _arrived.TrySetResult();
        }
    }

    private void Take(ReadOnlyMemory<byte> frame)
    {
        if (_options.KeptPushes == 0 && TypeOf(frame.Span) != "Result")
        {
            Interlocked.Increment(ref _pushCount);
            return;
        }
        using var document = JsonDocument.Parse(frame);
        var root = document.RootElement;
        var type = root.TryGetProperty("type", out var typeElement) ? typeElement.GetString() ?? "" : "";
        var data = root.TryGetProperty("data", out var dataElement) && dataElement.ValueKind == JsonValueKind.Object
            ? dataElement.Clone()
            : root.Clone();
        if (type == "Result" && RequestIdOf(data, root) is { } requestId && _waiting.TryGetValue(requestId, out var waiting))
        {
            waiting.TrySetResult(new CafeReply(data));
            return;
        }
        Interlocked.Increment(ref _pushCount);
        lock (_pushGate)
        {
            var push = new CafePush(type, data);
            _unread.Add(push);
            _received.Enqueue(push);
            if (_received.Count > _options.KeptPushes)
                _received.Dequeue();
            if (_unread.Count > _options.KeptPushes)
            {
                _unread.RemoveAt(0);
                Interlocked.Increment(ref _droppedPushes);
            }
            _arrived.TrySetResult();
            _arrived = NewSignal(completed: false);
        }
    }

    /// <summary>The frame's top-level <c>type</c>, read without building the rest of it.</summary>
    private static string? TypeOf(ReadOnlySpan<byte> frame)
    {
        var reader = new Utf8JsonReader(frame);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isType = reader.ValueTextEquals("type"u8);
            reader.Read();
            if (isType)
                return reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            reader.Skip();
        }
        return null;
    }

    /// <summary>The request number, from the payload and only failing that from the top level, as the app reads it.</summary>
    private static string? RequestIdOf(JsonElement data, JsonElement root)
    {
        var holder = data.TryGetProperty("requestId", out _) ? data : root;
        return holder.TryGetProperty("requestId", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
    }
}
