namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// What waits to be sent to one client, in order. Control messages are kept; audio is capped, and
/// past the cap the oldest frame is dropped, so a slow client loses audio rather than delaying it.
/// After a close is queued nothing more is taken.
/// </summary>
public sealed class RelaySendQueue(int maxAudio, int maxControl)
{
    private readonly object _gate = new();
    private readonly Queue<RelayOutgoing> _items = new();
    private readonly Queue<RelayOutgoing> _audio = new();
    private readonly SemaphoreSlim _signal = new(0);
    private int _control;
    private bool _closed;

    public int QueuedAudio
    {
        get
        {
            lock (_gate)
                return _audio.Count;
        }
    }

    public long DroppedAudio { get; private set; }

    public void EnqueueAudio(byte[] frame)
    {
        lock (_gate)
        {
            if (_closed)
                return;
            var item = new RelayOutgoing(RelayOutgoingKind.Audio, frame);
            _items.Enqueue(item);
            _audio.Enqueue(item);
            if (_audio.Count > maxAudio)
            {
                _audio.Dequeue().Drop();
                DroppedAudio++;
            }
        }
        _signal.Release();
    }

    /// <summary>False when the client has let too many control messages pile up; it should be cut off.</summary>
    public bool EnqueueControl(byte[] json)
    {
        lock (_gate)
        {
            if (_closed)
                return true;
            if (_control >= maxControl)
                return false;
            _control++;
            _items.Enqueue(new RelayOutgoing(RelayOutgoingKind.Control, json));
        }
        _signal.Release();
        return true;
    }

    public void EnqueueClose(int code, string reason)
    {
        lock (_gate)
        {
            if (_closed)
                return;
            _closed = true;
            _items.Enqueue(new RelayOutgoing(RelayOutgoingKind.Close, [], code, reason));
        }
        _signal.Release();
    }

    public async ValueTask<RelayOutgoing> DequeueAsync(CancellationToken cancellationToken)
    {
        while (true)
        {
            await _signal.WaitAsync(cancellationToken);
            lock (_gate)
            {
                var item = _items.Dequeue();
                if (item.IsDropped)
                    continue;
                if (item.Kind == RelayOutgoingKind.Audio)
                    _audio.Dequeue();
                else if (item.Kind == RelayOutgoingKind.Control)
                    _control--;
                return item;
            }
        }
    }
}
