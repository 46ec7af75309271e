namespace Quillmoor.TestSupport.App;

/// <summary>
/// Waits for what other threads do in their own time (a real server's reply, a socket opening) while
/// the apps step as the window steps them, their clocks following real time: the app's time-outs
/// then fire when they would, and how busy the machine is changes how long a wait takes, not its outcome.
/// </summary>
public static class RealTime
{
    /// <summary>The longest real wait, which a loaded machine needs for a step against a real server.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    public static void Until(this TestApp app, Func<bool> condition, string what)
    {
        app.Engine.MakeCurrent();
        Until(condition, what, [app]);
    }

    /// <summary>Steps every app until the condition holds; <paramref name="explain"/> adds to the message when it never does.</summary>
    public static void Until(Func<bool> condition, string what, IReadOnlyList<TestApp> apps, Func<string>? explain = null)
    {
        var pace = new RealPace();
        while (!condition())
        {
            if (pace.Elapsed > Patience)
                throw new TimeoutException("Never happened: " + what + explain?.Invoke());
            pace.Turn(apps);
            // A sleep, not a spin: the server and the sockets need the cores more than the frames do.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Lets a task that runs beside the app (a scripted player's command) finish while the app keeps
    /// stepping: its continuations come back through the app's frames, as every await on this thread does.
    /// </summary>
    public static async Task<T> Finish<T>(this TestApp app, Task<T> task, string what)
    {
        app.Until(() => task.IsCompleted, what);
        return await task;
    }

    public static async Task Finish(this TestApp app, Task task, string what)
    {
        app.Until(() => task.IsCompleted, what);
        await task;
    }
}
