/*
 * Runs the bench's groups of figures one after another and prints them as rows of a Markdown
 * table, between a header naming the machine's load and a closing load average. A group is left
 * out when its BENCH_SKIP_ variable is set.
 */
using System.Globalization;
using Quillmoor.Bench;
using Quillmoor.Bench.Lists;
using Quillmoor.Bench.Server;
using Quillmoor.Bench.Voice;

[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]

var repository = AppContext.BaseDirectory;
// Climbs from the build output towards the root until a folder holds the solution file. At the
// root GetDirectoryName returns null, which ends the search with an exception.
while (!File.Exists(Path.Combine(repository, "Quillmoor.sln")))
    repository = Path.GetDirectoryName(repository) ?? throw new InvalidOperationException("The bench runs from inside the repository.");

Console.WriteLine($"Quillmoor bench: {Environment.ProcessorCount} cores, .NET {Environment.Version}, load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
Console.WriteLine();
Console.WriteLine("| Figure | Measured | Reach | Verdict |");
Console.WriteLine("|---|---|---|---|");
// The variable's presence is what counts, not its content: a value of 0 skips the group too.
foreach (var figure in Environment.GetEnvironmentVariable("BENCH_SKIP_ROOM") is null ? RoomFigures.Measure() : [])
    Console.WriteLine(figure);
foreach (var figure in Environment.GetEnvironmentVariable("BENCH_SKIP_LISTS") is null ? ListFigures.Measure() : [])
    Console.WriteLine(figure);
foreach (var figure in Environment.GetEnvironmentVariable("BENCH_SKIP_DESKTOP") is null ? DesktopFigures.Measure(repository) : [])
    Console.WriteLine(figure);
foreach (var figure in Environment.GetEnvironmentVariable("BENCH_SKIP_VOICE") is null ? VoiceBench.Measure(repository) : [])
    Console.WriteLine(figure);
foreach (var figure in Environment.GetEnvironmentVariable("BENCH_SKIP_SERVER") is null ? ServerBench.Measure(repository) : [])
    Console.WriteLine(figure);
Console.WriteLine();
Console.WriteLine($"load average after the run {File.ReadAllText("/proc/loadavg").Split(' ')[0].ToString(CultureInfo.InvariantCulture)}");
