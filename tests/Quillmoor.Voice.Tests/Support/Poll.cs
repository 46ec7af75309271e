namespace Quillmoor.Voice.Tests.Support;

/// <summary>Waits for a condition by looking again every few milliseconds, up to a deadline.</summary>
internal static class Poll
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public static async Task UntilAsync(Func<bool> condition, string what, TimeSpan? timeout = null, Action? eachTurn = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? DefaultTimeout);
        while (true)
        {
            eachTurn?.Invoke();
            if (condition())
                return;
            if (DateTime.UtcNow > deadline)
                Assert.Fail($"Timed out waiting until {what}.");
            await Task.Delay(5);
        }
    }
}
