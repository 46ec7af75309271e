/*
 * Checks that the app's memory stays level while a guest repeatedly enters and leaves its voice
 * room. MeasureAsync registers three accounts, has the host open a lobby, seats the second account
 * and starts the app on that account's saved login. It then runs JoinTalkAndLeave once per cycle
 * and reads the app's resident memory after each. The verdict combines the peak, the slope over
 * the later half and whether the app reported the guest speaking in every cycle.
 */
using System.Globalization;
using Quillmoor.Bench.Voice;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;
using Quillmoor.Voice.Relay;

namespace Quillmoor.Bench;

/// <summary>
/// The real app seated in a cafe with voice on, its resident memory read from /proc while a second
/// client, played by the bench, joins the lobby, sits, talks in its voice room and leaves, again and again.
/// </summary>
internal static class RoomMemory
{
    public const string Name = "memory in the room with voice, 100 joins and leaves";
    public const string Reach = "200 MB, flat";
    private const int Cycles = 100;
    private const double SettleSeconds = 10;
    /// <summary>
    /// Text looked for in the app's output. It contains the guest's user name, so it must change
    /// together with the name registered below.
    /// </summary>
    private const string GuestSpoke = "[LiveKit] speaker identity=benchguest";

    public static Figure Measure(LocalBackend backend, Func<string, Child> startApp, string folder) =>
        MeasureAsync(backend, startApp, folder).GetAwaiter().GetResult();

    private static async Task<Figure> MeasureAsync(LocalBackend backend, Func<string, Child> startApp, string folder)
    {
        var server = new Uri(backend.Address);
        var host = await backend.RegisterAsync("benchhost", "09120000078");
        var seated = await backend.RegisterAsync("benchomid", "09120000079");
        var guestLogin = await backend.RegisterAsync("benchguest", "09120000080");

        // A public cafe of 19 seats with voice on (the lobby's default).
        await using var hostSocket = await ScriptedPlayer.ConnectAsync(server, host);
        var lobbyId = await hostSocket.CreateLobbyAsync();
        await using var seatedSocket = await ScriptedPlayer.ConnectAsync(server, seated);
        (await seatedSocket.JoinAsync(lobbyId)).EnsureSuccess();
        (await seatedSocket.SitAsync(2)).EnsureSuccess();
        var data = Path.Combine(folder, "seated");
        // Written before the app starts, since the stored lobby id is what makes it open straight
        // into the room.
        LocalBackend.SaveLogin(data, seated, lobbyId);

        using var app = startApp(data);
        app.WaitFor("[CafeVoice] connected lobby", 60);
        // The starting figure is read only after the app has connected to voice and had time to
        // settle, so that start-up allocations do not pass for growth.
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        var start = app.ResidentMegabytes();
        var samples = new List<double>();
        var heard = 0;
        for (var i = 0; i < Cycles; i++)
        {
            // The output keeps lines from earlier cycles, so a cycle counts as heard only if the
            // number of mentions rises above this one.
            var told = app.Mentions(GuestSpoke);
            await JoinTalkAndLeave(server, guestLogin, lobbyId);
            samples.Add(app.ResidentMegabytes());
            heard += app.Mentions(GuestSpoke) > told ? 1 : 0;
        }
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var end = app.ResidentMegabytes();
        var peak = Math.Max(samples.Max(), end);
        // Slope gives megabytes per cycle; times 100 it reads as growth per hundred cycles.
        var slope = Slope(samples) * 100;
        // The verdict uses this later half, so growth that levels off in the first 50 cycles does
        // not fail it. A steady 0.02 MB per cycle gives 2.0, within the limit of 5.
        var lateSlope = Slope(samples.Skip(Cycles / 2).ToList()) * 100;
        return new Figure(Name + " (real app, /proc)",
            $"start {Mb(start)}, peak {Mb(peak)}, end {Mb(end)} resident; slope {PerHundred(slope)} over all {Cycles} cycles, {PerHundred(lateSlope)} over the last {Cycles / 2}; " +
            $"the app showed the guest speaking in {heard} of them",
            Reach, peak <= 200 && Math.Abs(lateSlope) <= 5 && heard == Cycles);
    }

    /// <summary>One cycle: the guest joins, sits, talks for half a second in the lobby's voice room, and leaves.</summary>
    private static async Task JoinTalkAndLeave(Uri server, SignedIn guest, long lobbyId)
    {
        await using var socket = await ScriptedPlayer.ConnectAsync(server, guest);
        (await socket.JoinAsync(lobbyId)).EnsureSuccess();
        (await socket.SitAsync(3)).EnsureSuccess();
        var grant = (await socket.SendAsync("GetLiveKitToken", new { lobbyId })).EnsureSuccess();
        // The inner block disposes the microphones and then the voice room before LeaveLobby is
        // sent, so the guest is out of voice before leaving the lobby.
        using (var room = new RelayVoiceRoom())
        {
            await room.ConnectAsync(grant["url"].GetString()!, grant["token"].GetString()!);
            var microphone = room.CreateMicrophoneTrack("lobby_mic");
            microphone.SetMuted(false);
            room.LocalParticipant!.PublishTrack(microphone);
            using var talking = new Microphones([microphone], System.Diagnostics.Stopwatch.GetTimestamp());
            // Thirty waits of 20 ms keep the guest talking for about 0.6 s, with the room's events
            // dispatched between them.
            for (var i = 0; i < 30; i++)
            {
                room.DispatchEvents();
                await Task.Delay(20);
            }
        }
        (await socket.SendAsync("LeaveLobby", new { lobbyId })).EnsureSuccess();
    }

    /// <summary>Least-squares slope of the samples against their index.</summary>
    private static double Slope(List<double> samples)
    {
        // The indexes run from 0 to Count - 1, so their mean is half the last one. Samples of 100,
        // 101 and 102 give covariance 2 and variance 2, a slope of 1. At least two samples are
        // needed, as one alone makes the variance zero.
        var meanX = (samples.Count - 1) / 2.0;
        var meanY = samples.Average();
        var covariance = samples.Select((y, x) => (x - meanX) * (y - meanY)).Sum();
        var variance = samples.Select((_, x) => (x - meanX) * (x - meanX)).Sum();
        return covariance / variance;
    }

    private static string PerHundred(double slope) => slope.ToString("+0.0;-0.0", CultureInfo.InvariantCulture) + " MB per 100";

    private static string Mb(double value) => value.ToString("0", CultureInfo.InvariantCulture) + " MB";
}
