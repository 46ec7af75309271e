/*
 * Measures voice latency and gaps in two runs: one talker with a listener behind a StallingProxy,
 * then all talkers with the listener connected directly. In each run Microphones and Speaker share
 * one epoch, so the time a burst is heard can be compared with its onset. Latencies turns what the
 * Speaker heard into a latency per burst, and the figures are computed from windows of those
 * bursts.
 */
using System.Diagnostics;
using System.Globalization;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Bench.Voice;

/// <summary>
/// Microphone to speaker on loopback: the real voice room client (jitter buffer, Opus) against the
/// relay of the local server in its own process. A marked burst is timed from the moment it was
/// captured to the moment the listener's client hands it to the mixer; the sound device's own
/// buffers on either side are not counted.
/// </summary>
internal static class VoiceFigures
{
    private const string Name = "microphone to speaker on loopback";
    private const string Reach = "median 80 ms; under 150 ms within 2 s of a 1 s stall; no gap with 18 talking";
    private const int TestRoom = 7;
    private const int Talkers = 18;
    /// <summary>
    /// Seconds left out at the start of each run; the steady window is therefore 3 s to 13 s after
    /// the epoch, which holds 40 burst onsets.
    /// </summary>
    private const double WarmUp = 3;
    private const double Steady = 10;

    public static IEnumerable<Figure> Measure(LocalBackend backend)
    {
        try
        {
            // GetResult rethrows the exception itself, not wrapped in an AggregateException as
            // Result would, so the filter below can match its type. A failure in either run gives
            // one not-measured figure in place of the whole list.
            return MeasureAsync(backend).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException or IOException or HttpRequestException
            or Quillmoor.Voice.Rooms.VoiceRoomException)
        {
            return [Figure.NotMeasured(Name, Reach, e.Message.Split('\n')[0])];
        }
    }

    private static async Task<List<Figure>> MeasureAsync(LocalBackend backend)
    {
        var logins = new List<SignedIn>();
        // The bound is inclusive: account 0 is the listener and accounts 1 to 18 are the talkers.
        for (var i = 0; i <= Talkers; i++)
        {
            var name = "voice" + i.ToString(CultureInfo.InvariantCulture);
            logins.Add(await backend.RegisterAsync(name, "0912100" + i.ToString("0000", CultureInfo.InvariantCulture)));
        }
        var tokens = new List<(string Identity, string Token)>();
        foreach (var login in logins)
            tokens.Add((login.Username, await backend.TestRoomTokenAsync(login, TestRoom)));
        var listener = tokens[0].Token;

        var figures = new List<Figure>();
        // Only the listener goes through the proxy; the talker connects directly, so a stall
        // delays what is heard and not what is captured.
        using (var proxy = new StallingProxy(new Uri(backend.Address).Port))
        await using (var clients = await VoiceClients.JoinAsync(backend.VoiceUrl(), backend.VoiceUrl(proxy.Port), listener, [tokens[1]]))
        {
            var epoch = Stopwatch.GetTimestamp();
            using var microphones = new Microphones(clients.Microphones, epoch);
            // Locals are disposed in reverse order, so the speaker and microphone threads are
            // joined before the clients whose tracks they use disconnect.
            using var speaker = new Speaker(() => clients.Playbacks, epoch);
            await Until(epoch, WarmUp + Steady);
            var steady = Latencies(speaker, WarmUp, WarmUp + Steady);

            // The stall starts as a burst ends, and holds everything the relay sends the listener for a second.
            var stallAt = (Math.Ceiling(Seconds(epoch) / Bursts.Period) * Bursts.Period) + Bursts.Length + 0.01;
            // Reached at 13.1 s, for example, the next onset is 13.25 s and its burst ends at
            // 13.33 s, so the stall runs from 13.34 s to 14.34 s. The onsets 13.5, 13.75, 14 and
            // 14.25 fall inside it, the 4 bursts that Recovery reports on.
            await Until(epoch, stallAt);
            proxy.Stall(TimeSpan.FromSeconds(1));
            var released = stallAt + 1;
            await Until(epoch, released + 3);
            var after = Latencies(speaker, released, released + 3);
            var during = Latencies(speaker, stallAt, released);
            // Each short read counts as a full 10 ms, so 80 of them give 800 ms. The window runs
            // half a second past the release to include reads that are still short while the held
            // data comes in.
            var silent = speaker.Gaps.Count(at => at >= stallAt && at < released + 0.5) * 10;

            figures.Add(new Figure(Name + ", one talker",
                $"median {Ms(Median(steady))}, p95 {Ms(Percentile(steady, 95))}, slowest {Ms(Percentile(steady, 100))} over {steady.Count} bursts",
                "median 80 ms", steady.Count > 0 && Median(steady) <= 80));
            figures.Add(Recovery(after, released, during, silent));
        }

        // The first pair has disconnected by now; the crowd uses the same listener token and adds
        // the other 17 talkers.
        await using (var crowd = await VoiceClients.JoinAsync(backend.VoiceUrl(), backend.VoiceUrl(), listener, tokens.Skip(1).ToList()))
        {
            var epoch = Stopwatch.GetTimestamp();
            using var microphones = new Microphones(crowd.Microphones, epoch);
            using var speaker = new Speaker(() => crowd.Playbacks, epoch);
            await Until(epoch, WarmUp + Steady);
            var gaps = speaker.Gaps.Count(at => at >= WarmUp && at < WarmUp + Steady);
            var latencies = Latencies(speaker, WarmUp, WarmUp + Steady);
            // The gap count alone would not do: a voice that never starts records no gaps, so all
            // 18 must also have begun to play.
            figures.Add(new Figure($"{Talkers} talking at once, heard by one listener",
                $"{gaps} short reads in {Steady:0} s of {Talkers} voices ({speaker.VoicesPlaying} playing); probe median {Ms(Median(latencies))}, slowest {Ms(Percentile(latencies, 100))}",
                "no gap", gaps == 0 && speaker.VoicesPlaying == Talkers));
        }
        return figures;
    }

    /// <summary>How long after the stall ended until every burst is heard within 150 ms again.</summary>
    private static Figure Recovery(List<(double Onset, double Latency)> after, double released, List<(double Onset, double Latency)> during, int silentMs)
    {
        // A burst found here has a latency of at least 150, so the default value can only mean
        // that none was slow, which counts as recovered after 0 s.
        var lastSlow = after.LastOrDefault(b => b.Latency >= 150);
        // With the stall over at 14.34 s and the last slow burst at 14.75 s, the next one at 15 s
        // gives 0.66 s.
        var recovered = after.Count == 0 ? double.NaN : lastSlow == default ? 0 : after.FirstOrDefault(b => b.Onset > lastSlow.Onset).Onset - released;
        var series = string.Join(" ", after.Select(b => b.Latency.ToString("0", CultureInfo.InvariantCulture)));
        return new Figure("after a 1 s stall of the relay's sends to the listener",
            $"the listener's voice ran dry for {silentMs} ms; {during.Count} of 4 bursts captured in the stall were heard late " +
            $"(slowest {Ms(Percentile(during, 100))}); under 150 ms for good {recovered.ToString("0.00", CultureInfo.InvariantCulture)} s after it ended; " +
            $"bursts over the next 3 s (ms): {series}",
            "under 150 ms within 2 s", after.Count > 0 && recovered <= 2);
    }

    /// <summary>Each burst captured in the window that the listener heard, by its onset: the seconds from capture to hearing, in ms.</summary>
    private static List<(double Onset, double Latency)> Latencies(Speaker speaker, double from, double to)
    {
        // Keyed by burst number, so the result comes out in onset order, which Recovery needs to
        // find the last slow burst.
        var first = new SortedDictionary<long, double>();
        foreach (var (mark, at) in speaker.Heard)
        {
            // A mark comes round every 8 bursts, or 2 s, so the match holds for latencies below
            // that. Mark 3 heard at 10.84 s gives burst 43, whose onset is 10.75 s: 90 ms.
            var burst = Bursts.BurstBefore(mark, at);
            // Only the first hearing counts, since a mark can be noted again if it drops out
            // within its burst. A negative number means no burst with that mark had started yet.
            if (burst >= 0 && !first.ContainsKey(burst))
                first[burst] = (at - Bursts.Onset(burst)) * 1000;
        }
        // The window is applied to the onset, not to the time heard, so a burst captured during
        // the stall belongs to it even when heard after the release.
        return first.Where(b => Bursts.Onset(b.Key) >= from && Bursts.Onset(b.Key) < to).Select(b => (Bursts.Onset(b.Key), b.Value)).ToList();
    }

    private static double Median(List<(double Onset, double Latency)> bursts) => Percentile(bursts, 50);

    /// <summary>
    /// Takes the nearest rank without interpolating: of 40 bursts, p95 is the 38th smallest latency
    /// and p50 the 20th. An empty list gives NaN, which fails every comparison with a limit.
    /// </summary>
    private static double Percentile(List<(double Onset, double Latency)> bursts, double p)
    {
        if (bursts.Count == 0)
            return double.NaN;
        var sorted = bursts.Select(b => b.Latency).Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    private static string Ms(double value) => value.ToString("0", CultureInfo.InvariantCulture) + " ms";

    private static double Seconds(long epoch) => Stopwatch.GetElapsedTime(epoch).TotalSeconds;

    /// <summary>
    /// A moment already past gives a zero delay instead of a negative one, which Task.Delay could
    /// reject.
    /// </summary>
    private static Task Until(long epoch, double seconds) => Task.Delay(TimeSpan.FromSeconds(Math.Max(0, seconds - Seconds(epoch))));
}
