namespace Quillmoor.Client.Tests.Lobby;

internal static class TaskAssertions
{
    /// <summary>The task itself, once it is known to have ended: awaiting one that has not would stall the test.</summary>
    public static Task<T> Done<T>(this Task<T> task)
    {
        Assert.True(task.IsCompleted, "The task has not completed.");
        return task;
    }

    public static Task Done(this Task task)
    {
        Assert.True(task.IsCompleted, "The task has not completed.");
        return task;
    }
}
