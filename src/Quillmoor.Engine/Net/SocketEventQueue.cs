using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Net;

/// <summary>
/// Holds what a WebSocket connection hears on its network threads until the frame thread dispatches it:
/// messages in arrival order, then open, error and close events in order. Nothing is queued after the
/// close event, so a connection reports its end exactly once.
/// </summary>
internal sealed class SocketEventQueue(WakeSignal? wake = null)
{
    private readonly Lock _gate = new();
    private readonly Queue<string> _messages = new();
    private readonly Queue<SocketEvent> _events = new();
    private bool _ended;

    public void EnqueueMessage(string text)
    {
        lock (_gate)
        {
            if (!_ended)
                _messages.Enqueue(text);
        }
        wake?.Wake();
    }

    public void EnqueueOpen() => EnqueueEvent(new SocketEvent(SocketEventKind.Open, 0, ""));

    public void EnqueueError(string message) => EnqueueEvent(new SocketEvent(SocketEventKind.Error, 0, TokenMask.Apply(message)));

    public void EnqueueClose(int code, string reason)
    {
        lock (_gate)
        {
            if (_ended)
                return;
            _events.Enqueue(new SocketEvent(SocketEventKind.Close, code, TokenMask.Apply(reason)));
            _ended = true;
        }
        wake?.Wake();
    }

    /// <summary>Forgets everything queued and accepts nothing more.</summary>
    public void Discard()
    {
        lock (_gate)
        {
            _ended = true;
            _messages.Clear();
            _events.Clear();
        }
    }

    /// <summary>
    /// Raises what was queued when the call began; later arrivals wait for the next call. A handler
    /// that throws leaves the items after it queued.
    /// </summary>
    public void Dispatch(ISocketEventSink sink)
    {
        int messages, events;
        lock (_gate)
        {
            messages = _messages.Count;
            events = _events.Count;
        }
        for (; messages > 0 && TryTake(_messages, out var text); messages--)
            sink.OnMessage(text);
        for (; events > 0 && TryTake(_events, out var item); events--)
        {
            switch (item.Kind)
            {
                case SocketEventKind.Open:
                    sink.OnOpen();
                    break;
                case SocketEventKind.Error:
                    sink.OnError(item.Text);
                    break;
                case SocketEventKind.Close:
                    sink.OnClose(item.CloseCode, item.Text);
                    break;
            }
        }
    }

    private void EnqueueEvent(SocketEvent item)
    {
        lock (_gate)
        {
            if (!_ended)
                _events.Enqueue(item);
        }
        wake?.Wake();
    }

    private bool TryTake<T>(Queue<T> queue, out T item)
    {
        lock (_gate)
            return queue.TryDequeue(out item!);
    }
}
