/*
 * Reads elapsed time from one stopwatch and adds it to the starting UTC time, so later system
 * clock changes move neither value.
 */
using System.Diagnostics;

namespace Quillmoor.Engine.Runtime;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
#pragma warning disable RS0030 // The one place that reads the wall clock.
    private readonly DateTime _startUtc = DateTime.UtcNow;
#pragma warning restore RS0030

    public double Seconds => _watch.Elapsed.TotalSeconds;

    public DateTime UtcNow => _startUtc + _watch.Elapsed;
}
