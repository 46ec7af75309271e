/*
 * Checks how awaits, delays and posted work come back to the thread that steps the engine. The
 * test's own thread plays the frame thread: awaiting code captures the host's synchronization
 * context, and its continuation stays queued until host.Step or host.Run drains it. Delay follows
 * either the real or the scaled game clock, and failures that nobody awaits end up in TakeErrors.
 */
using System.Collections;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Tests.Hosting;

namespace Quillmoor.Engine.Tests.Runtime;

public sealed class FrameThreadTests
{
    [Fact]
    public void An_await_completed_on_another_thread_resumes_on_the_frame_thread_at_the_next_frame()
    {
        using var host = new TestHost();
        var frameThread = Environment.CurrentManagedThreadId;
        // With this option SetResult never runs the awaiting code inline on the worker's stack.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var resumedOn = -1;
        var task = Resume();

        var worker = new Thread(gate.SetResult);
        worker.Start();
        worker.Join();
        // Join guarantees that the result is already set, so what holds the task back is the frame
        // that has not been stepped yet.
        Assert.False(task.IsCompleted);

        host.Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(frameThread, resumedOn);

        async Task Resume()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            Assert.True(((FrameSynchronizationContext)host.Engine.SynchronizationContext).IsFrameThread);
        }
    }

    [Fact]
    public void An_exception_after_an_await_that_nobody_awaits_is_logged_and_frames_go_on()
    {
        using var host = new TestHost();
        var after = 0;
        FireAndForget();
        host.Engine.StartRoutine(Count());

        host.Run(1.1);

        Assert.Contains("lost reply", Assert.Single(host.TakeErrors()));
        Assert.True(after > 60);

        async void FireAndForget()
        {
            await host.Engine.Delay(0.5);
            throw new InvalidOperationException("lost reply");
        }

        IEnumerator Count()
        {
            while (true)
            {
                after++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_forgotten_task_that_fails_is_logged_and_one_cancelled_is_not()
    {
        using var host = new TestHost();
        using var cancel = new CancellationTokenSource();
        Fails().Forget("Lobby");
        Cancelled(cancel.Token).Forget("Lobby");
        // The token is cancelled at once, but Cancelled looks at it only after its delay, so the
        // cancellation surfaces during the run just like the failure does.
        cancel.Cancel();

        host.Run(1);

        var error = Assert.Single(host.TakeErrors());
        Assert.StartsWith("[Lobby]", error);
        Assert.Contains("no seat", error);

        async Task Fails()
        {
            await host.Engine.Delay(0.5);
            throw new InvalidOperationException("no seat");
        }

        async Task Cancelled(CancellationToken token)
        {
            await host.Engine.Delay(0.5);
            token.ThrowIfCancellationRequested();
        }
    }

    [Fact]
    public void Work_posted_during_a_drain_waits_for_the_next_frame()
    {
        using var host = new TestHost();
        var context = host.Engine.SynchronizationContext;
        var runs = new List<int>();
        context.Post(_ =>
        {
            runs.Add(1);
            // Posted from inside a drain. If the drain ran until the queue was empty, work that
            // keeps posting itself would never let the frame end.
            context.Post(_ => runs.Add(2), null);
        }, null);

        host.Step();
        Assert.Equal([1], runs);
        host.Step();
        Assert.Equal([1, 2], runs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Delay_completes_after_its_time_on_the_engine_clock(bool realtime)
    {
        using var host = new TestHost();
        var delay = host.Engine.Delay(2, realtime);

        // 1.95 is just short of the 2 second delay, and the next 0.1 brings the total to 2.05.
        host.Run(1.95);
        Assert.False(delay.IsCompleted);
        host.Run(0.1);
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_game_time_delay_waits_while_the_game_is_paused_and_a_real_time_one_does_not()
    {
        using var host = new TestHost();
        host.Engine.Time.TimeScale = 0;
        var game = host.Engine.Delay(1, realtime: false);
        var real = host.Engine.Delay(1);

        host.Run(5);
        Assert.True(real.IsCompleted);
        Assert.False(game.IsCompleted);

        host.Engine.Time.TimeScale = 1;
        // The five paused seconds counted for nothing, so the whole second of game time is still
        // due; the extra 0.05 leaves room for frame steps.
        host.Run(1.05);
        Assert.True(game.IsCompleted);
    }

    [Fact]
    public void Awaiting_a_delay_resumes_inside_a_frame_with_the_clock_at_its_due_time()
    {
        using var host = new TestHost();
        double? resumedAt = null;
        _ = Later();

        host.Run(3);

        Assert.NotNull(resumedAt);
        // Time moves in whole frames, so the delay may overshoot by up to one frame; 1e-9 absorbs
        // the rounding of the summed steps.
        Assert.InRange(resumedAt.Value, 1.5, 1.5 + TestHost.Frame + 1e-9);

        async Task Later()
        {
            await host.Engine.Delay(1.5);
            resumedAt = host.Engine.Time.RealTime;
        }
    }
}
