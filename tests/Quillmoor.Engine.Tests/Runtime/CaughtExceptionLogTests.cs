/*
 * Makes app code throw from several places where the engine calls it, and checks what reaches the
 * log. The theory hands a site name to Start, which sets up a trap that ends in a single Throw;
 * the host then runs for a second, and TakeErrors must hold exactly one entry. A separate test
 * sends an exception through Log.Exception with a redactor.
 */
using System.Collections;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;
using Quillmoor.Engine.Tests.Scenes;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Engine.Tests.Runtime;

/// <summary>Wherever the engine catches what app code threw, the frame goes on and the log holds an error with the trace.</summary>
public sealed class CaughtExceptionLogTests
{
    public static TheoryData<string> Sites() => ["update", "routine", "cleanup of a stopped routine", "cleanup of a routine whose owner goes", "continuation", "forgotten task", "button", "frame hook"];

    [Theory]
    [MemberData(nameof(Sites))]
    public void A_throw_in_app_code_is_one_error_line_with_its_trace_and_the_frames_go_on(string site)
    {
        using var host = new TestHost();
        var frames = 0;
        host.Engine.AddFrameHook(() => frames++);
        Start(host, site);

        host.Run(1);

        var error = Assert.Single(host.TakeErrors());
        var lines = error.Split(Environment.NewLine);
        Assert.EndsWith(": seat 7 is gone", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("System.InvalidOperationException: seat 7 is gone", StringComparison.Ordinal));
        // The stack frame of Throw itself must appear, which shows that the trace of the real
        // throw survived and was not replaced by one from the logging code.
        Assert.Contains(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal) && l.Contains(nameof(Throw)));
        Assert.True(frames > 50);
    }

    [Fact]
    public void A_redactor_runs_over_the_first_line_and_the_trace_alike()
    {
        using var host = new TestHost();
        // The exception is thrown and caught rather than just built, because .NET fills in the
        // stack trace only on a throw.
        var failure = Catch(() => throw new InvalidOperationException("wss://relay/ws?token=abc.def refused"));

        Log.Exception("[Socket] Connect failed: " + failure.Message, failure, TokenMask.Apply);

        var error = Assert.Single(host.TakeErrors());
        Assert.DoesNotContain("abc.def", error);
        Assert.StartsWith("[Socket] Connect failed: wss://relay/ws?token=*** refused" + Environment.NewLine, error);
    }

    private static void Start(TestHost host, string site)
    {
        switch (site)
        {
            case "update":
                new GameObject("Thrower").AddComponent<ThrowsOnce>();
                break;
            case "routine":
                host.Engine.StartRoutine(Routine());
                break;
            case "cleanup of a stopped routine":
                var stopped = host.Engine.StartRoutine(Cleanup());
                var frame = 0;
                host.Engine.AddFrameHook(() =>
                {
                    // The routine has been inside its try block since StartRoutine, so stopping it
                    // runs the finally block, and the throw comes out of cleanup rather than out
                    // of a step.
                    if (++frame == 3)
                        stopped.Stop();
                });
                break;
            case "cleanup of a routine whose owner goes":
                var owner = new GameObject("Owner").AddComponent<Recorder>();
                owner.StartRoutine(Cleanup());
                GameObject.Destroy(owner.GameObject);
                break;
            case "continuation":
                // An async void method has no task to carry its exception; .NET posts it to the
                // synchronization context that was current when the method began.
                AfterAnAwait(host.Engine);
                break;
            case "forgotten task":
                // Here the exception stays in the task, so nothing would show it unless Forget
                // looked at the outcome.
                Forgotten(host.Engine).Forget("Seats");
                break;
            case "button":
                var button = new GameObject("Seat").AddComponent<Button>();
                button.AddListener(Throw);
                button.Click();
                break;
            case "frame hook":
                var thrown = false;
                host.Engine.AddFrameHook(() =>
                {
                    if (!thrown)
                    {
                        // Set before the throw, since nothing after Throw runs; otherwise the hook
                        // would fail on each frame and Assert.Single would see many errors.
                        thrown = true;
                        Throw();
                    }
                });
                break;
        }

        static IEnumerator Routine()
        {
            yield return null;
            Throw();
        }

        static IEnumerator Cleanup()
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                Throw();
            }
        }

        static async void AfterAnAwait(GameEngine engine)
        {
            await engine.Delay(0.2);
            Throw();
        }

        static async Task Forgotten(GameEngine engine)
        {
            await engine.Delay(0.2);
            Throw();
        }
    }

    private static void Throw() => throw new InvalidOperationException("seat 7 is gone");

    private static Exception Catch(Action action)
    {
        try
        {
            action();
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
        // Outside the try, so the catch above can't swallow it when the action returns normally.
        throw new InvalidOperationException("nothing was thrown");
    }

    private sealed class ThrowsOnce : Component
    {
        private bool _thrown;

        protected internal override void Update()
        {
            if (_thrown)
                return;
            _thrown = true;
            Throw();
        }
    }
}
