using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmoor.Engine.Tests.Hosting;

/// <summary>
/// The processor time the calling thread has used, for tests that bound what work costs: unlike the
/// wall clock it does not grow while other processes have the cores. Where the system gives no
/// per-thread figure, the wall clock stands in.
/// </summary>
internal static class ThreadTime
{
    private const int ThreadCpuClock = 3;

    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var time) == 0)
            return TimeSpan.FromTicks((time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / 100));
        return Stopwatch.GetElapsedTime(0);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
