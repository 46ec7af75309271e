/*
 * Checks that a worker whose step outlasts its poll interval still gives up the processor between
 * steps. The step callback spins for 6 ms and records the gap between the end of the previous step
 * and its own start. Once 20 gaps are gathered it wakes the test thread, which disposes the worker
 * and judges the median gap.
 */
using System.Diagnostics;
using Quillmoor.Voice.Relay;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class VoiceWorkerTests
{
    [Fact]
    public void Steps_that_take_the_whole_poll_still_leave_the_processor_between_them()
    {
        var rests = new List<double>();
        var lastEnd = 0L;
        using var done = new ManualResetEventSlim();
        var worker = new VoiceWorker((_, _) =>
        {
            var start = Stopwatch.GetTimestamp();
            lock (rests)
            {
                // Zero means no step has ended yet, so the first step records no gap and 20 gaps
                // take 21 steps.
                if (lastEnd != 0)
                    rests.Add(Stopwatch.GetElapsedTime(lastEnd, start).TotalMilliseconds);
                if (rests.Count == 20)
                    done.Set();
            }
            // Many voices to decode: the step takes longer than the poll.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 6)
                Thread.SpinWait(100);
            lastEnd = Stopwatch.GetTimestamp();
        }, error => Assert.Fail(error.ToString()));
        try
        {
            worker.Start();
            Assert.True(done.Wait(TimeSpan.FromSeconds(30)), "the worker stopped stepping");
        }
        finally
        {
            worker.Dispose();
        }

        double[] sorted;
        lock (rests)
            sorted = [.. rests.Order()];
        // A wait of a millisecond or more; a loaded machine only makes it longer.
        Assert.True(sorted[sorted.Length / 2] >= 0.5, $"the worker went straight on: rests of {string.Join(", ", sorted.Select(r => r.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)))} ms");
    }
}
