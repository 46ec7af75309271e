using System.Diagnostics;
using System.Globalization;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Bench.Server;

/// <summary>
/// The lobby server under many full lobbies: the local server in a process of its own, 10, 25 and
/// then 50 lobbies of 19 bench players, each of whom asked for the section's list before joining as
/// the app does, and in each lobby a state-changing command four times a second (a ready toggle,
/// which every member hears of in a fresh snapshot and which changes the lobby's card in the list).
/// Round trips are timed from sending the command to its reply.
/// </summary>
internal static class FanOutFigures
{
    public const string Name = "server, command round trip at 10 / 25 / 50 lobbies of 19";
    public const string Reach = "median under 10 ms at 50, p99 under 50 ms";
    private static readonly int[] Sizes = [10, 25, 50];
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Timed = TimeSpan.FromSeconds(10);

    public static Figure Measure(LocalBackend backend) => MeasureAsync(backend).GetAwaiter().GetResult();

    private static async Task<Figure> MeasureAsync(LocalBackend backend)
    {
        var server = new Uri(backend.Address);
        var accounts = await RegisterAsync(backend, Sizes[^1] * BenchLobby.Size);
        var lobbies = new List<BenchLobby>();
        var rows = new List<(int Lobbies, Samples RoundTrips, double Offered, double Served, double ServerCores, double BenchCores)>();
        try
        {
            foreach (var size in Sizes)
            {
                while (lobbies.Count < size)
                    lobbies.Add(await BenchLobby.OpenAsync(server, accounts.Skip(lobbies.Count * BenchLobby.Size).Take(BenchLobby.Size).ToList()));
                await RunAsync(lobbies, WarmUp, new Samples());
                var roundTrips = new Samples();
                var cpu = backend.ServerCpu();
                var ownCpu = Process.GetCurrentProcess().TotalProcessorTime;
                var clock = Stopwatch.StartNew();
                await RunAsync(lobbies, Timed, roundTrips);
                var seconds = clock.Elapsed.TotalSeconds;
                var cores = (backend.ServerCpu() - cpu).TotalSeconds / seconds;
                var benchCores = (Process.GetCurrentProcess().TotalProcessorTime - ownCpu).TotalSeconds / seconds;
                rows.Add((size, roundTrips, size / Period.TotalSeconds, roundTrips.Count / seconds, cores, benchCores));
            }
        }
        finally
        {
            await Task.WhenAll(lobbies.Select(l => l.DisposeAsync().AsTask()));
        }
        var last = rows[^1].RoundTrips;
        var measured = string.Join("; ", rows.Select(r =>
            $"{r.Lobbies}: median {Samples.Ms(r.RoundTrips.Median)}, p99 {Samples.Ms(r.RoundTrips.Percentile(99))}, " +
            $"{r.Served.ToString("0", CultureInfo.InvariantCulture)} of {r.Offered.ToString("0", CultureInfo.InvariantCulture)} commands/s served, " +
            $"server {r.ServerCores.ToString("0.00", CultureInfo.InvariantCulture)} cores, its players {r.BenchCores.ToString("0.00", CultureInfo.InvariantCulture)}"));
        var ratio = last.Median / rows[0].RoundTrips.Median;
        return new Figure(Name, $"{measured}; median at 50 against 10: {ratio.ToString("0.0", CultureInfo.InvariantCulture)}×", Reach,
            last.Median < 10 && last.Percentile(99) < 50);
    }

    private static async Task RunAsync(List<BenchLobby> lobbies, TimeSpan length, Samples roundTrips)
    {
        var gate = new Lock();
        var until = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(lobbies.Select(l => Task.Run(() => l.LoadAsync(Period, until, roundTrips, gate))));
    }

    /// <summary>Registers the players, a few at a time: each costs the server two password hashes.</summary>
    private static async Task<List<SignedIn>> RegisterAsync(LocalBackend backend, int count)
    {
        var accounts = new SignedIn[count];
        using var slots = new SemaphoreSlim(Environment.ProcessorCount);
        await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            await slots.WaitAsync();
            try
            {
                var number = i.ToString("0000", CultureInfo.InvariantCulture);
                accounts[i] = await backend.RegisterAsync("fan" + number, "0913100" + number);
            }
            finally
            {
                slots.Release();
            }
        }));
        return [.. accounts];
    }
}
