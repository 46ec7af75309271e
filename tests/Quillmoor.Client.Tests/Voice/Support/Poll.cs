namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>
/// Waits for what a real network does in its own time: looks again every few milliseconds, up to a
/// deadline. It goes on off the test apps' frame contexts, which only run when their app steps.
/// </summary>
internal static class Poll
{
    public static async Task UntilAsync(Func<bool> condition, string what, Action? eachTurn = null, double timeoutSeconds = 15, Func<string>? seen = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            eachTurn?.Invoke();
            if (condition())
                return;
            if (watch.Elapsed.TotalSeconds > timeoutSeconds)
                Assert.Fail($"Timed out waiting until {what}.{(seen is null ? "" : " " + seen())}");
            await Task.Delay(5, TestContext.Current.CancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Keeps turning for a while, for a condition that must hold all along. A last turn comes once the
    /// time is up, so an app that follows real time has seen all of it, however late a loaded machine
    /// let the turn before come.
    /// </summary>
    public static async Task ForAsync(double seconds, Action eachTurn)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            eachTurn();
            await Task.Delay(5, TestContext.Current.CancellationToken).ConfigureAwait(false);
        }
        eachTurn();
    }
}
