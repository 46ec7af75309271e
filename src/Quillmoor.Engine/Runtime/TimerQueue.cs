/*
 * Holds pending delays in two queues ordered by due time, one for game time and one for real time,
 * and completes their tasks when the frame step calls Fire.
 */
namespace Quillmoor.Engine.Runtime;

/// <summary>Delays that complete on the engine's clock, checked once per frame.</summary>
internal sealed class TimerQueue
{
    private readonly PriorityQueue<TaskCompletionSource, double> _game = new();
    private readonly PriorityQueue<TaskCompletionSource, double> _real = new();

    public Task Add(double dueAt, bool realtime)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.None);
        (realtime ? _real : _game).Enqueue(source, dueAt);
        return source.Task;
    }

    public bool IsEmpty => _game.Count == 0 && _real.Count == 0;

    public bool HasGameDelays => _game.Count > 0;

    public double? NextRealDue => _real.TryPeek(out _, out var due) ? due : null;

    public void Fire(double gameTime, double realTime)
    {
        Fire(_game, gameTime);
        Fire(_real, realTime);
    }

    private static void Fire(PriorityQueue<TaskCompletionSource, double> queue, double now)
    {
        while (queue.TryPeek(out var source, out var due) && due <= now)
        {
            // Dequeue comes first because a continuation can run inside TrySetResult and add an
            // earlier delay, which a later Dequeue would remove instead.
            queue.Dequeue();
            source.TrySetResult();
        }
    }
}
