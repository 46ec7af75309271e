/*
 * Pins down how the engine runs iterator routines: what they may yield, when each piece runs and
 * what ends them. A routine runs up to its first yield inside StartRoutine and is then resumed as
 * host.Step or host.Run advances the frames. Routines started through a component end with that
 * component, while those started on the engine are tied to none. The iterators write to counters
 * and lists, which the asserts read between steps.
 */
using System.Collections;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.Tests.Scenes;

namespace Quillmoor.Engine.Tests.Runtime;

public sealed class RoutineTests
{
    [Fact]
    public void Game_time_waits_stop_while_the_time_scale_is_zero_and_real_time_waits_do_not()
    {
        using var host = new TestHost();
        var owner = new GameObject("Owner").AddComponent<Recorder>();
        var done = new List<string>();
        owner.StartRoutine(After(Wait.Seconds(1), () => done.Add("game")));
        owner.StartRoutine(After(Wait.Realtime(1), () => done.Add("real")));
        host.Engine.Time.TimeScale = 0;

        host.Run(3);
        Assert.Equal(["real"], done);

        host.Engine.Time.TimeScale = 1;
        // The three paused seconds did not count towards the game wait, so 0.9 is still short of
        // its one second and the further 0.2 completes it.
        host.Run(0.9);
        Assert.Equal(["real"], done);
        host.Run(0.2);
        Assert.Equal(["real", "game"], done);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_caller_goes_on()
    {
        using var host = new TestHost();
        var steps = new List<string>();
        host.Engine.StartRoutine(Outer(steps));
        // No frame has been stepped yet: StartRoutine itself runs the outer routine and enters the
        // nested one up to its first yield.
        Assert.Equal(["outer", "inner 1"], steps);

        host.Step();
        Assert.Equal(["outer", "inner 1", "inner 2"], steps);

        host.Step();
        // The inner routine's last resume only finds its end, and the caller goes on in that same
        // frame without losing one.
        Assert.Equal(["outer", "inner 1", "inner 2", "outer again"], steps);

        static IEnumerator Outer(List<string> steps)
        {
            steps.Add("outer");
            yield return Inner(steps);
            steps.Add("outer again");
        }

        static IEnumerator Inner(List<string> steps)
        {
            steps.Add("inner 1");
            yield return null;
            steps.Add("inner 2");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_condition_another_routine_and_a_task()
    {
        using var host = new TestHost();
        var gate = false;
        var source = new TaskCompletionSource();
        var first = host.Engine.StartRoutine(WaitFor(Wait.Until(() => gate)));
        // A Routine can itself be yielded, so second ends only after first has.
        var second = host.Engine.StartRoutine(WaitFor(first));
        var third = host.Engine.StartRoutine(WaitFor(source.Task));
        host.Step(3);
        Assert.True(first.IsRunning && second.IsRunning && third.IsRunning);

        gate = true;
        source.SetResult();
        // Two frames leave room for second to notice the end of first, whichever of them is
        // resumed earlier within a frame.
        host.Step(2);

        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.False(third.IsRunning);
        Assert.Equal(0, host.Engine.Routines.Count);

        static IEnumerator WaitFor(object what)
        {
            yield return what;
        }
    }

    /// <summary>
    /// Ticks are 1 from StartRoutine plus 2 from the first two frames. Disabling or deactivating
    /// stops the routine at once, which leaves 3; Destroy takes effect at the end of the frame, so
    /// one more tick makes 4.
    /// </summary>
    [Theory]
    [InlineData("disable", 3)]
    [InlineData("deactivate", 3)]
    [InlineData("destroy", 4)]
    public void A_routine_stops_with_its_owner(string how, int ticksBeforeStop)
    {
        using var host = new TestHost();
        var thing = new GameObject("Thing");
        var owner = thing.AddComponent<Recorder>();
        var ticks = 0;
        var routine = owner.StartRoutine(Forever(() => ticks++));
        host.Step(2);

        switch (how)
        {
            case "disable": owner.Enabled = false; break;
            case "deactivate": thing.SetActive(false); break;
            default: GameObject.Destroy(thing); break;
        }
        host.Step();
        var stoppedAt = ticks;
        if (how != "destroy")
        {
            // Bringing the owner back must not revive the routine: it was ended, not suspended.
            owner.Enabled = true;
            thing.SetActive(true);
        }
        host.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(stoppedAt, ticks);
        Assert.Equal(ticksBeforeStop, stoppedAt);
    }

    [Fact]
    public void A_routine_started_while_its_component_wakes_runs()
    {
        using var host = new TestHost();
        var ticks = 0;
        var waker = new GameObject("Waker").AddComponent(new StartsInAwake(Forever(() => ticks++)));
        host.Step(2);

        Assert.True(waker.Routine!.IsRunning);
        // AddComponent runs Awake, so the first tick comes before the two frames and the total is
        // 3. The empty warnings show that the component already counts as active inside Awake.
        Assert.Equal(3, ticks);
        Assert.Empty(host.Warnings());
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_while_others_go_on()
    {
        using var host = new TestHost();
        var ticks = 0;
        var other = host.Engine.StartRoutine(Forever(() => ticks++));
        var failing = host.Engine.StartRoutine(Fails());

        host.Step(3);

        Assert.False(failing.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Equal(4, ticks);
        Assert.Contains("routine broke", Assert.Single(host.TakeErrors()));

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("destroy owner")]
    [InlineData("inner throws")]
    public void A_routine_that_ends_midway_runs_the_finally_blocks_of_every_level(string how)
    {
        using var host = new TestHost();
        var thing = new GameObject("Thing");
        var owner = thing.AddComponent<Recorder>();
        var released = new List<string>();
        var routine = owner.StartRoutine(Outer());
        host.Step(2);

        switch (how)
        {
            case "stop": owner.StopRoutine(routine); break;
            case "destroy owner": GameObject.Destroy(thing); break;
            // Inner reads the flag when it is next resumed, so the throw happens inside a frame,
            // not here.
            default: _fail = true; break;
        }
        host.Step(2);

        Assert.False(routine.IsRunning);
        // The innermost level is released before its caller. An iterator can't have an exception
        // thrown into it from outside, so after a throw in Inner the finally block of Outer runs
        // only if the engine disposes its enumerator.
        Assert.Equal(["inner", "outer"], released);
        if (how == "inner throws")
            Assert.Contains("inner broke", Assert.Single(host.TakeErrors()));

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                released.Add("outer");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    if (_fail)
                        throw new InvalidOperationException("inner broke");
                    yield return null;
                }
            }
            finally
            {
                released.Add("inner");
            }
        }
    }

    [Fact]
    public void A_stopped_routine_is_let_go_before_the_next_one_starts()
    {
        using var host = new TestHost();
        var owner = new GameObject("Owner").AddComponent<Recorder>();
        var busy = false;
        var steps = new List<string>();
        var first = owner.StartRoutine(Busy("first"));
        host.Step();

        owner.StopRoutine(first);
        owner.StartRoutine(Busy("second"));
        // If cleanup were put off until the next frame, it would run in this one and clear busy
        // after the second routine had set it.
        host.Step();

        Assert.Equal(["first begins", "first ends", "second begins"], steps);
        Assert.True(busy, "the first one's cleanup cleared the flag the second one had set");

        IEnumerator Busy(string name)
        {
            busy = true;
            steps.Add(name + " begins");
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                busy = false;
                steps.Add(name + " ends");
            }
        }
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the flag starts false and a case
    /// that sets it can't affect the others.
    /// </summary>
    private bool _fail;

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        using var host = new TestHost();
        var thing = new GameObject("Thing");
        var owner = thing.AddComponent<Recorder>();
        thing.SetActive(false);
        var ran = false;

        var routine = owner.StartRoutine(Forever(() => ran = true));
        host.Step();

        // StartRoutine still returns a Routine, one that is not running, so the caller needs no
        // null check; the refusal shows up as one warning.
        Assert.False(routine.IsRunning);
        Assert.False(ran);
        Assert.Single(host.Warnings());
    }

    private static IEnumerator After(WaitInstruction wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            // Ticks before it yields, so a routine started now and stepped n frames has ticked n +
            // 1 times.
            tick();
            yield return null;
        }
    }

    private sealed class StartsInAwake(IEnumerator body) : Component
    {
        public Routine? Routine { get; private set; }

        protected internal override void Awake() => Routine = StartRoutine(body);
    }
}
