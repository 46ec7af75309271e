using System.Globalization;
using Quillmoor.Bench;

[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]

var repository = AppContext.BaseDirectory;
while (!File.Exists(Path.Combine(repository, "Quillmoor.sln")))
    repository = Path.GetDirectoryName(repository) ?? throw new InvalidOperationException("The bench runs from inside the repository.");

Console.WriteLine($"Quillmoor bench: {Environment.ProcessorCount} cores, .NET {Environment.Version}, load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
Console.WriteLine();
Console.WriteLine("| Figure | Measured | Reach | Verdict |");
Console.WriteLine("|---|---|---|---|");
foreach (var figure in Environment.GetEnvironmentVariable("BENCH_SKIP_ROOM") is null ? RoomFigures.Measure() : [])
    Console.WriteLine(figure);
foreach (var figure in DesktopFigures.Measure(repository))
    Console.WriteLine(figure);
Console.WriteLine(Figure.NotMeasured("microphone to speaker on loopback", "median 120 ms; under 150 ms within 2 s of a 1 s stall; no gap with 18 talking",
    "no loopback latency probe yet"));
Console.WriteLine();
Console.WriteLine($"load average after the run {File.ReadAllText("/proc/loadavg").Split(' ')[0].ToString(CultureInfo.InvariantCulture)}");
