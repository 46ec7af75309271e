using System.Collections.Concurrent;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Runtime;

/// <summary>
/// Brings awaited continuations back to the frame thread: work posted from any thread runs
/// during the next frame's drain. A continuation that throws is logged and the frame goes on.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Logger _log;
    private readonly int _threadId;
    private readonly WakeSignal _wake;

    internal FrameSynchronizationContext(Logger log, WakeSignal wake)
    {
        _log = log;
        _wake = wake;
        _threadId = Environment.CurrentManagedThreadId;
    }

    public bool IsFrameThread => Environment.CurrentManagedThreadId == _threadId;

    internal bool HasWork => !_queue.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        if (!IsFrameThread)
            _wake.Wake();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsFrameThread)
            d(state);
        else
            throw new InvalidOperationException("Send to the frame thread would block; post instead.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _log.Exception("[Engine] Unhandled exception in a continuation: " + e.Message, e);
            }
        }
    }
}
