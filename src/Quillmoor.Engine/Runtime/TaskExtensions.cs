using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Runtime;

public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run with nobody awaiting it: a failure is logged on the frame thread instead of
    /// vanishing with the task. A cancellation is not a failure.
    /// </summary>
    public static async void Forget(this Task task, string tag = "Task")
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception($"[{tag}] A task that nobody awaited failed: " + e.Message, e);
        }
    }
}
