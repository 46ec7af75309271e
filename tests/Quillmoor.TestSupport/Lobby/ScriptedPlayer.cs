using System.Collections.Concurrent;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.TestSupport.Lobby;

/// <summary>
/// A player driven by a script over the real lobby socket, speaking the protocol as the app does:
/// each command goes out as {action, requestId, data} with the next request number and waits for
/// its "Result"; everything else the server sends is kept as a push for the script to take.
/// Used by tests and the benchmark to fill rooms.
/// </summary>
public sealed partial class ScriptedPlayer : IAsyncDisposable
{
    private readonly ClientWebSocket _socket;
    private readonly HttpMessageInvoker _invoker;
    private readonly ScriptedPlayerOptions _options;
    private readonly ConcurrentDictionary<string, TaskCompletionSource<CafeReply>> _waiting = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim _sendGate = new(1, 1);
    private readonly CancellationTokenSource _life = new();
    private readonly Task _receiving;
    private int _requestCounter;
    private int _disposed;
    private TaskCompletionSource _resumeReading = NewSignal(completed: true);

    private ScriptedPlayer(ClientWebSocket socket, HttpMessageInvoker invoker, SignedIn account, Uri server, ScriptedPlayerOptions options)
    {
        _socket = socket;
        _invoker = invoker;
        _options = options;
        Account = account;
        Server = server;
        _receiving = Task.Run(ReceiveLoopAsync);
    }

    public SignedIn Account { get; }

    public long PlayerId => Account.PlayerId;

    public string Username => Account.Username;

    public Uri Server { get; }

    /// <summary>The lobby this player last created or joined through the helpers.</summary>
    public long LobbyId { get; set; }

    /// <summary>Completes when the socket has ended, whoever ended it.</summary>
    public Task Closed => _receiving;

    public WebSocketCloseStatus? CloseStatus => _socket.CloseStatus;

    public static async Task<ScriptedPlayer> ConnectAsync(Uri server, SignedIn account, ScriptedPlayerOptions? options = null)
    {
        options ??= new ScriptedPlayerOptions();
        var socket = new ClientWebSocket();
        var invoker = SocketInvoker.Create(options.ReceiveBufferBytes);
        try
        {
            using var limit = new CancellationTokenSource(options.Timeout);
            await socket.ConnectAsync(CafeAddress(server, account.Token), invoker, limit.Token);
        }
        catch
        {
            socket.Dispose();
            invoker.Dispose();
            throw;
        }
        return new ScriptedPlayer(socket, invoker, account, server, options);
    }

    /// <summary>Registers an account through the server's REST API and opens its lobby socket.</summary>
    public static async Task<ScriptedPlayer> SignUpAsync(RunningServer server, string username, ScriptedPlayerOptions? options = null)
        => await ConnectAsync(server.BaseAddress, await server.RegisterAsync(username, PhoneNumbers.Next()), options);

    public static Uri CafeAddress(Uri server, string token)
    {
        var address = new UriBuilder(server) { Scheme = server.Scheme == Uri.UriSchemeHttps ? "wss" : "ws", Path = "/ws/v1/cafe" };
        address.Query = "token=" + Uri.EscapeDataString(token);
        return address.Uri;
    }

    /// <summary>Sends a command and waits for its reply; <paramref name="data"/> is written with its names as they stand.</summary>
    public async Task<CafeReply> SendAsync(string action, object? data = null, TimeSpan? timeout = null)
    {
        var requestId = Interlocked.Increment(ref _requestCounter).ToString(CultureInfo.InvariantCulture);
        var reply = new TaskCompletionSource<CafeReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting[requestId] = reply;
        try
        {
            await SendTextAsync(JsonSerializer.Serialize(new { action, requestId, data = data ?? new { } }));
            return await reply.Task.WaitAsync(timeout ?? _options.Timeout, _life.Token);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{Username}: no reply to {action} (request {requestId}).");
        }
        finally
        {
            _waiting.TryRemove(requestId, out _);
        }
    }

    /// <summary>Sends one text frame as it is, for what the app would never send.</summary>
    public async Task SendTextAsync(string text)
    {
        await _sendGate.WaitAsync(_life.Token);
        try
        {
            await _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, _life.Token);
        }
        finally
        {
            _sendGate.Release();
        }
    }

    /// <summary>Stops reading the socket, as a frozen phone would, until <see cref="ResumeReading"/>.</summary>
    public void PauseReading()
    {
        if (Volatile.Read(ref _resumeReading).Task.IsCompleted)
            Volatile.Write(ref _resumeReading, NewSignal(completed: false));
    }

    public void ResumeReading() => Volatile.Read(ref _resumeReading).TrySetResult();

    /// <summary>Closes the socket as the app would on quitting; a second call does nothing.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        ResumeReading();
        if (_socket.State == WebSocketState.Open)
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            try
            {
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
            }
            catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
            {
            }
        }
        await _receiving.WaitAsync(TimeSpan.FromSeconds(5)).ContinueWith(_ => { }, TaskScheduler.Default);
        await _life.CancelAsync();
        _socket.Dispose();
        _invoker.Dispose();
        _life.Dispose();
        _sendGate.Dispose();
    }

    private static TaskCompletionSource NewSignal(bool completed)
    {
        var signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (completed)
            signal.SetResult();
        return signal;
    }
}
