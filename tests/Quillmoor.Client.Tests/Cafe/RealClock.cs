using System.Diagnostics;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Cafe;

internal static class RealClock
{
    /// <summary>
    /// Steps and lays out the app, as the window draws each frame, with its clock keeping pace with real
    /// time, until the condition holds (at most 40 s): a real server's replies take real time, and the
    /// app's time-outs must not run ahead of them.
    /// </summary>
    public static void Until(this TestApp app, Func<bool> condition, string what)
    {
        app.Engine.MakeCurrent();
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed;
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(40))
                throw new TimeoutException("Never happened: " + what);
            var now = watch.Elapsed;
            app.Clock.Advance(Math.Max(0.001, (now - last).TotalSeconds));
            last = now;
            app.Engine.Step();
            app.Engine.Ui.EnsureLayout();
            Thread.Yield();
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
