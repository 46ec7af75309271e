/*
 * Collects durations in a list and sorts a copy for each percentile asked, so values may be added
 * between reads; adding is not synchronised, and callers on several threads must share a lock.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quillmoor.Bench;

/// <summary>Timings in milliseconds, kept to take their median and percentiles.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public int Count => _values.Count;

    public void Add(double milliseconds) => _values.Add(milliseconds);

    /// <summary>Times one run of the action.</summary>
    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public double Median => Percentile(50);

    public double Percentile(double p)
    {
        var sorted = _values.Order().ToList();
        // Nearest rank, with no averaging: the median of four values is the second smallest, as
        // 0.5 * 4 - 1 = 1. At least one value must have been added.
        var rank = (int)Math.Ceiling(p / 100 * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    public static string Ms(double value) => value.ToString(value < 1 ? "0.000" : "0.0", CultureInfo.InvariantCulture) + " ms";
}
