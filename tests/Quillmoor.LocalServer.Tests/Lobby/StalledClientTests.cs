using System.Diagnostics;
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>A client that stops reading slows only itself: the others are answered at once, and it is let go.</summary>
public sealed class StalledClientTests
{
    [Fact]
    public async Task A_stalled_client_delays_nobody_and_is_dropped_when_its_queue_overflows()
    {
        // Every toggle told at once in a snapshot of its own, so that a stalled queue fills soon.
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { LobbyStateGap = TimeSpan.Zero, CommandsOfAKindPerSecond = 1000 });
        await using var room = await ScriptedRoom.FillAsync(server, 9);
        await using var stalled = await ScriptedPlayer.SignUpAsync(server, "frozen", new ScriptedPlayerOptions { ReceiveBufferBytes = 1024 });
        (await stalled.JoinAsync(room.LobbyId)).EnsureSuccess();
        var senders = room.Guests.ToList();
        for (short gameSeat = 1; gameSeat <= senders.Count; gameSeat++)
            (await senders[gameSeat - 1].SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat })).EnsureSuccess();

        stalled.PauseReading();
        var slowest = TimeSpan.Zero;
        var watch = Stopwatch.StartNew();
        while (!room.Host.HasPush(CafeEvents.Member.Disconnected, p => p.Long("playerId") == stalled.PlayerId))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the stalled client was never dropped");
            // Each ready toggle sends every member a fresh snapshot, the stalled one included.
            var started = Stopwatch.GetTimestamp();
            await Task.WhenAll(senders.Select(s => s.SendAsync(CafeActions.ToggleReady, new { lobbyId = room.LobbyId })));
            var took = Stopwatch.GetElapsedTime(started);
            slowest = took > slowest ? took : slowest;
        }
        var ping = Stopwatch.StartNew();
        (await room.Host.SendAsync(CafeActions.Ping)).EnsureSuccess();

        Assert.Contains($"[Lobby] Dropped the socket of player {stalled.PlayerId}: outgoing queue overflow", server.ConsoleLines);
        Assert.True(slowest < TimeSpan.FromSeconds(2), $"a round of commands took {slowest}");
        Assert.True(ping.Elapsed < TimeSpan.FromSeconds(2));
        stalled.ResumeReading();
        await stalled.Closed.WaitAsync(TimeSpan.FromSeconds(10));
    }
}
