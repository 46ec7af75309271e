namespace Quillmoor.Lobby.Network;

public static class TaskOutcome
{
    /// <summary>Lets a task run whose outcome nobody reads: its failure is observed and dropped, not logged.</summary>
    public static void IgnoreOutcome(this Task task) =>
        task.ContinueWith(static t => _ = t.Exception, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
