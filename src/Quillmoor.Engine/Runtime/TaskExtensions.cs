using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Runtime;

public static class TaskExtensions
{
    /// <summary>Lets a task run without an awaiter: a failure is logged with the caller's tag instead of vanishing.</summary>
    public static void Forget(this Task task, string tag)
    {
        if (task.IsCompleted)
        {
            Report(task, tag);
            return;
        }
        task.ContinueWith(t => Report(t, tag), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Current);
    }

    private static void Report(Task task, string tag)
    {
        if (task.IsFaulted && task.Exception is { } error)
            Log.Error($"[{tag}] {error.GetBaseException()}");
    }
}
