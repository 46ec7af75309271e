using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillmoor.Bench;

/// <summary>A process the bench starts, its output lines kept with the time each arrived.</summary>
internal sealed class Child : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<(TimeSpan At, string Line)> _lines = new();
    private readonly Stopwatch _clock;

    private Child(Process process, Stopwatch clock)
    {
        _process = process;
        _clock = clock;
    }

    public int Id => _process.Id;

    public IEnumerable<(TimeSpan At, string Line)> Lines => _lines;

    /// <summary>Starts the program; <see cref="Started"/> is the moment just before it was asked to start.</summary>
    public static Child Start(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            info.Environment[key] = value;
        var clock = Stopwatch.StartNew();
        var process = new Process { StartInfo = info };
        var child = new Child(process, clock);
        process.OutputDataReceived += (_, e) => child.Take(e.Data);
        process.ErrorDataReceived += (_, e) => child.Take(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the process to end; its exit code, or -1 if it still runs.</summary>
    public int WaitForExit(double seconds) => _process.WaitForExit(TimeSpan.FromSeconds(seconds)) ? _process.ExitCode : -1;

    /// <summary>Waits for a line containing the text; the time since the start at which it came.</summary>
    public TimeSpan WaitFor(string text, double seconds)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed.TotalSeconds < seconds)
        {
            foreach (var (at, line) in _lines)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                    return at;
            }
            if (_process.HasExited)
                break;
            Thread.Sleep(20);
        }
        throw new TimeoutException($"Never saw '{text}' from {_process.StartInfo.FileName}. Last lines:\n" +
            string.Join("\n", _lines.TakeLast(15).Select(l => l.Line)));
    }

    public int Count(string prefix) => _lines.Count(l => l.Line.StartsWith(prefix, StringComparison.Ordinal));

    public int Mentions(string text) => _lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));

    /// <summary>User and system CPU time so far, from /proc.</summary>
    public TimeSpan CpuTime()
    {
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // Fields 14 and 15 of the file (counted from 1), in clock ticks of a hundredth of a second.
        var ticks = long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }

    /// <summary>How often the main thread has gone to sleep and been woken, from /proc.</summary>
    public long MainThreadWakes()
    {
        var line = File.ReadLines($"/proc/{Id}/task/{Id}/status").First(l => l.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal));
        return long.Parse(line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Resident memory in megabytes, from /proc.</summary>
    public double ResidentMegabytes()
    {
        var line = File.ReadLines($"/proc/{Id}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
    }

    private void Take(string? line)
    {
        if (line is not null)
            _lines.Enqueue((_clock.Elapsed, line));
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
    }
}
