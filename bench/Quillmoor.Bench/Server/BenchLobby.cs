using System.Diagnostics;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.Bench.Server;

/// <summary>
/// A lobby of 19 played by the bench as the app plays it: every player watches the section's list
/// (the list screen asks for it before a lobby is joined, and the server stops sending it on entry),
/// the host makes the lobby, the others join and sit, and twelve of them take game seats. Under load
/// its players toggle ready in turn.
/// </summary>
internal sealed class BenchLobby : IAsyncDisposable
{
    public const int Size = 19;
    public const int GameSeats = 12;
    private static readonly ScriptedPlayerOptions Loader = new() { KeptPushes = 0, Timeout = TimeSpan.FromSeconds(30) };
    private readonly ScriptedPlayer[] _players;

    private BenchLobby(ScriptedPlayer[] players, long lobbyId)
    {
        _players = players;
        LobbyId = lobbyId;
    }

    public long LobbyId { get; }

    public long PushesReceived => _players.Sum(p => p.PushCount);

    public static async Task<BenchLobby> OpenAsync(Uri server, IReadOnlyList<SignedIn> accounts)
    {
        var players = await Task.WhenAll(accounts.Select(a => ScriptedPlayer.ConnectAsync(server, a, Loader)));
        foreach (var player in players)
            (await player.SendAsync("JoinSection", new { sectionId = 1 })).EnsureSuccess();
        var lobbyId = await players[0].CreateLobbyAsync();
        for (var i = 1; i < players.Length; i++)
        {
            (await players[i].JoinAsync(lobbyId)).EnsureSuccess();
            (await players[i].SitAsync((short)(i + 1))).EnsureSuccess();
            if (i <= GameSeats)
                (await players[i].SendAsync("ReserveGameSeat", new { lobbyId, gameSeat = (short)i })).EnsureSuccess();
        }
        return new BenchLobby(players, lobbyId);
    }

    /// <summary>
    /// One state-changing command every <paramref name="period"/> until <paramref name="until"/>
    /// (a <see cref="Stopwatch"/> timestamp), each round trip timed; a late reply delays the next.
    /// </summary>
    public async Task LoadAsync(TimeSpan period, long until, Samples roundTrips, Lock gate)
    {
        var due = Stopwatch.GetTimestamp() + (long)(Random.Shared.NextDouble() * period.TotalSeconds * Stopwatch.Frequency);
        var turn = 0;
        while (true)
        {
            var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait);
            if (Stopwatch.GetTimestamp() >= until)
                return;
            var player = _players[1 + (turn++ % GameSeats)];
            var start = Stopwatch.GetTimestamp();
            (await player.SendAsync("ToggleReady", new { lobbyId = LobbyId })).EnsureSuccess();
            var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            lock (gate)
                roundTrips.Add(took);
            due += (long)(period.TotalSeconds * Stopwatch.Frequency);
        }
    }

    public async ValueTask DisposeAsync() => await Task.WhenAll(_players.Select(p => p.DisposeAsync().AsTask()));
}
