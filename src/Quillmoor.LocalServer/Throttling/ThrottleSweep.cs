/*
 * Runs a background loop that, on each timer tick, sweeps the in-memory counters and then has the
 * one-time code service remove its stale codes. A round that fails is logged and the next tick
 * tries again, while cancellation ends the loop quietly.
 */
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.OneTimeCodes;

namespace Quillmoor.LocalServer.Throttling;

/// <summary>Once a minute: forgets the counting windows that closed and deletes the one-time codes nobody can use any more.</summary>
internal sealed class ThrottleSweep(AuthThrottles throttles, IServiceScopeFactory scopes, ServerClock clock, ServerConsole console) : BackgroundService
{
    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Period);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                try
                {
                    throttles.Sweep(clock.Now);
                    // The background service outlives a single round, so each one opens its own
                    // scope and disposes what it resolved there.
                    await using var scope = scopes.CreateAsyncScope();
                    await scope.ServiceProvider.GetRequiredService<OneTimeCodeService>().RemoveStaleAsync(stoppingToken);
                }
                catch (Exception failure) when (failure is not OperationCanceledException)
                {
                    console.Write($"[Server] Sweeping codes failed: {failure}");
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
