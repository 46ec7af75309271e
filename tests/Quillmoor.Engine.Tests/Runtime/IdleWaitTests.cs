/*
 * Checks what the engine tells a host that wants to sleep between frames. NextStepIn gives the
 * seconds until timed work is due, 0 when a frame is needed straight away and null when nothing is
 * pending, while the Wake signal covers work that arrives from elsewhere during the sleep. Body
 * keeps a routine parked on one wait so that its effect on NextStepIn can be read.
 */
using System.Collections;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;

namespace Quillmoor.Engine.Tests.Runtime;

public sealed class IdleWaitTests
{
    public enum Pending
    {
        Nothing,
        RealWait,
        GameWaitAtHalfSpeed,
        Delay,
        EveryFrame,
        Condition,
    }

    [Theory]
    [InlineData(Pending.Nothing, null)]
    [InlineData(Pending.RealWait, 1.8)]
    [InlineData(Pending.GameWaitAtHalfSpeed, 7.8)]
    [InlineData(Pending.Delay, 2.8)]
    [InlineData(Pending.EveryFrame, 0.0)]
    [InlineData(Pending.Condition, 0.0)]
    public void The_engine_tells_the_host_how_long_it_may_sleep_before_the_next_step_matters(Pending pending, double? seconds)
    {
        using var host = new TestHost();
        host.Step();
        switch (pending)
        {
            case Pending.RealWait:
                host.Engine.StartRoutine(Body(Wait.Realtime(2)));
                break;
            case Pending.GameWaitAtHalfSpeed:
                // At scale 0.5 four game seconds take 8 real ones, and the 0.2 advanced below
                // leaves 7.8. The answer is in real seconds, because that is what the host sleeps.
                host.Engine.Time.TimeScale = 0.5f;
                host.Engine.StartRoutine(Body(Wait.Seconds(4)));
                break;
            case Pending.Delay:
                _ = host.Engine.Delay(3);
                break;
            case Pending.EveryFrame:
                host.Engine.StartRoutine(Body(null));
                break;
            case Pending.Condition:
                host.Engine.StartRoutine(Body(Wait.Until(() => false)));
                break;
        }
        host.Clock.Advance(0.2);
        host.Engine.Step();
        host.DrawIfChanged();

        var next = host.Engine.NextStepIn();

        if (seconds is { } expected)
            Assert.Equal(expected, next!.Value, precision: 6);
        else
            Assert.Null(next);
    }

    [Fact]
    public void Work_handed_over_from_another_thread_wakes_the_host_and_work_on_the_frame_thread_does_not()
    {
        using var host = new TestHost();
        var wakes = 0;
        // Interlocked because the callback may run on whichever thread signals, here also the
        // worker.
        host.Engine.Platform.Wake.OnWake(() => Interlocked.Increment(ref wakes));

        host.Engine.SynchronizationContext.Post(_ => { }, null);
        Assert.Equal(0, wakes);
        var worker = new Thread(() => host.Engine.SynchronizationContext.Post(_ => { }, null));
        worker.Start();
        worker.Join();
        Assert.Equal(1, wakes);

        var socket = new SocketEventQueue(host.Engine.Platform.Wake);
        socket.EnqueueMessage("{\"type\":\"LobbyState\"}");
        socket.EnqueueClose(1000, "bye");
        // One wake from the worker's post plus one for each event queued on the socket.
        Assert.Equal(3, wakes);
        Assert.Equal(0, host.Engine.NextStepIn());
    }

    private static IEnumerator Body(object? wait)
    {
        while (true)
            yield return wait;
    }
}
