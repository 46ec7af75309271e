/*
 * Runs the room's life from joining to leaving and holds the state that the owner, the network
 * side and the voice worker share. ConnectAsync checks its arguments, starts the worker and the
 * supervising task, then waits on _firstJoin until the join succeeds or fails. Disconnect ends the
 * room for the owner, and Close does the part that must happen once, whoever asks first. _started
 * and _closed only go from 0 to 1, so a room is never reused. _linkGate keeps the state, the track
 * flags and the messages about them in step.
 */
using Quillmoor.Engine.Net;
using Quillmoor.Voice.Rooms;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

/// <summary>
/// A voice room over the local server's relay: one WebSocket carrying JSON control messages and
/// binary Opus frames. A dropped link comes back by itself with back-off, and republishes the
/// microphone in the state it was left in.
/// </summary>
public sealed partial class RelayVoiceRoom : IVoiceRoom
{
    private readonly RelayVoiceRoomOptions _options;
    private readonly TimeProvider _time;
    private readonly long _startedAt;
    private readonly CancellationTokenSource _lifetime = new();
    /// <summary>
    /// Continuations run asynchronously so that completing the join does not run the awaiting
    /// caller's code on the completing thread.
    /// </summary>
    private readonly TaskCompletionSource _firstJoin = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly object _linkGate = new();
    private readonly VoiceWorker _worker;
    private volatile VoiceConnectionState _state;
    private volatile VoiceCloseReason _closeReason;
    private volatile LocalParticipant? _local;
    private int _closed;
    private volatile bool _leftByOwner;
    private int _started;
    private byte _lastTrackId;
    /// <summary>
    /// SetTrackPublished replaces this array whole, so Close can walk the one it read without
    /// taking _linkGate.
    /// </summary>
    private LocalAudioTrack[] _published = [];
    private RelayLink? _link;

    public RelayVoiceRoom(RelayVoiceRoomOptions? options = null)
    {
        _options = options ?? new RelayVoiceRoomOptions();
        _time = _options.Time;
        _startedAt = _time.GetTimestamp();
        // The thread starts only in ConnectAsync. A step that throws is reported through Fault,
        // and the worker goes on with the next one.
        _worker = new VoiceWorker(WorkerStep, error => Fault($"voice worker: {error.Message}", error));
        _uplink = CreateUplink();
    }

    public VoiceConnectionState State => _state;

    public bool IsConnected => _state is VoiceConnectionState.Connected or VoiceConnectionState.Reconnecting;

    public VoiceCloseReason CloseReason => _closeReason;

    public ILocalVoiceParticipant? LocalParticipant => _local;

    internal bool IsClosed => Volatile.Read(ref _closed) != 0;

    public async Task ConnectAsync(string url, string token, CancellationToken cancellationToken = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        var uri = ToWebSocketUri(url);
        if (_options.Network.Check(uri) is { } refusal)
            throw new InsecureConnectionException(refusal);
        // Claims the single connect only after the checks above, so a bad URL or a refused address
        // does not use up the room.
        if (Interlocked.Exchange(ref _started, 1) != 0)
            throw new InvalidOperationException("A voice room connects once; make a new room to connect again.");
        _token = token;
        SetState(VoiceConnectionState.Connecting);
        _worker.Start();
        // Nobody awaits this task; the outcome of the join reaches the caller through _firstJoin.
        _ = Task.Run(() => SuperviseAsync(uri));
        try
        {
            await _firstJoin.Task.WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // Cancelling WaitAsync ends only the wait, so the room must be left explicitly or the
            // join would go on in the background.
            Disconnect();
            throw;
        }
    }

    public ILocalAudioTrack CreateMicrophoneTrack(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        // Ids run from 1 to 255 and are not reused. The check comes before the increment because a
        // byte at 255 would wrap to 0.
        if (_lastTrackId == byte.MaxValue)
            throw new InvalidOperationException("A voice room makes at most 255 tracks.");
        return new LocalAudioTrack(this, name, ++_lastTrackId);
    }

    public void Disconnect()
    {
        if (_leftByOwner)
            return;
        _leftByOwner = true;
        ClearFrameSide();
        RelayLink? link;
        lock (_linkGate)
            link = _link;
        // If the network side closed the room first, this changes nothing and the earlier reason
        // stays.
        Close(VoiceCloseReason.Left);
        // Only a pending ConnectAsync awaits this; faulting it otherwise would leave an exception nobody observes.
        if (Volatile.Read(ref _started) != 0)
            _firstJoin.TrySetException(new VoiceRoomException(VoiceCloseReason.Left, "The room was left before it was joined."));
        // Without a link nobody needs telling, so everything is cancelled at once; with one, Leave
        // gets up to a second before the cancellation.
        if (link is null)
        {
            _lifetime.Cancel();
            return;
        }
        link.Leave();
        _lifetime.CancelAfter(TimeSpan.FromSeconds(1));
    }

    public void Dispose() => Disconnect();

    internal LocalAudioTrack OwnTrack(ILocalAudioTrack track) =>
        track is LocalAudioTrack own && own.Room == this
            ? own
            : throw new ArgumentException("The track was made by another room.", nameof(track));

    internal void SetTrackPublished(LocalAudioTrack track, bool published)
    {
        // One lock covers flag, list and message, so a mute from another thread cannot fall
        // between them. Without a link nothing is sent, but the list still records the track.
        lock (_linkGate)
        {
            track.ApplyPublished(published);
            Volatile.Write(ref _published, published ? [.. _published, track] : Array.FindAll(_published, t => t != track));
            _link?.SendControl(published
                ? ControlWriter.Publish(track.ClientId, track.Name, track.IsMuted)
                : ControlWriter.Unpublish(track.ClientId));
        }
    }

    internal void SetTrackMuted(LocalAudioTrack track, bool muted)
    {
        lock (_linkGate)
        {
            // A repeated value sends nothing. For an unpublished track only the flag changes, and
            // the later publish message carries it.
            if (track.IsMuted == muted)
                return;
            track.ApplyMuted(muted);
            if (track.IsPublished)
                _link?.SendControl(ControlWriter.Mute(track.ClientId, muted));
        }
    }

    /// <summary>Stops the room for good: the state turns disconnected and no track stays live.</summary>
    private void Close(VoiceCloseReason reason)
    {
        // The first caller wins and sets the reason. _closed is set before the state changes, so
        // SetState already refuses late news.
        if (Interlocked.Exchange(ref _closed, 1) != 0)
            return;
        _closeReason = reason;
        foreach (var track in Volatile.Read(ref _published))
            track.ResetAcknowledgement();
        _worker.Dispose();
        SetState(VoiceConnectionState.Disconnected);
    }

    /// <summary>Once closed, the network side's late news (reconnecting, joined) no longer changes the state.</summary>
    private void SetState(VoiceConnectionState state)
    {
        // A thread that passed the check just before _closed was set cannot have the last word:
        // Close needs this lock too, and writes Disconnected after it.
        lock (_linkGate)
        {
            if (IsClosed && state != VoiceConnectionState.Disconnected)
                return;
            _state = state;
        }
        Enqueue(new StateChangedEvent(state));
    }

    private static Uri ToWebSocketUri(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            throw new ArgumentException($"Not an absolute URL: '{url}'.", nameof(url));
        var scheme = uri.Scheme switch
        {
            "ws" or "http" => "ws",
            "wss" or "https" => "wss",
            _ => throw new ArgumentException($"Not a WebSocket URL: '{url}'.", nameof(url)),
        };
        return new UriBuilder(uri) { Scheme = scheme, Port = uri.IsDefaultPort ? -1 : uri.Port }.Uri;
    }

    private void Log(string message) => _options.Log?.Invoke("[VoiceRoom] " + message);

    private void Fault(string message, Exception error)
    {
        if (_options.Fault is { } fault)
            fault("[VoiceRoom] " + message, error);
        else
            Log($"{message}{Environment.NewLine}{error}");
    }
}
