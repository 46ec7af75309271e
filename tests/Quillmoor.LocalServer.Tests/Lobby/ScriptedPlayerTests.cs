/*
 * Checks the test client's own memory limit, which the other tests rely on when they read pushes.
 * `KeptPushes` caps what `Received` holds, while `PushCount` goes on counting and `DroppedPushes`
 * tells how many were discarded. One test overflows a limit of eight; the other sets it to zero
 * and shows that replies to commands do not depend on it.
 */
using Game.Shared.Contracts;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>The test support's scripted player holds a bounded number of pushes, however long it runs.</summary>
public sealed class ScriptedPlayerTests
{
    [Fact]
    public async Task A_player_keeps_only_its_latest_pushes_and_can_still_take_the_newest()
    {
        // Thirty quick toggles, each told to the listener in a snapshot of its own.
        await using var server = await RunningServer.StartAsync(limits: new ServerLimits { LobbyStateGap = TimeSpan.Zero, CommandsOfAKindPerSecond = 1000 });
        await using var listener = await ScriptedPlayer.SignUpAsync(server, "listener", new ScriptedPlayerOptions { KeptPushes = 8 });
        await using var busy = await ScriptedPlayer.SignUpAsync(server, "busybody");
        var lobbyId = await listener.CreateLobbyAsync();
        (await busy.JoinAsync(lobbyId)).EnsureSuccess();
        (await busy.SitAsync(2)).EnsureSuccess();
        (await busy.SendAsync(CafeActions.ReserveGameSeat, new { lobbyId, gameSeat = (short)1 })).EnsureSuccess();
        // Thirty is even, so the player ends as not ready, just as at the start. An odd count
        // would leave the newest snapshot failing `IsReadyAgain`.
        for (var i = 0; i < 30; i++)
            (await busy.SendAsync(CafeActions.ToggleReady, new { lobbyId })).EnsureSuccess();
        var last = await listener.NextPushAsync(CafeEvents.Snapshot.LobbyState, IsReadyAgain);

        Assert.True(listener.PushCount > 30, $"{listener.PushCount} pushes came");
        Assert.InRange(listener.Received.Count, 1, 8);
        // With at least 31 pushes and at most 8 kept, 23 are gone from the list; asking for more
        // than 20 leaves a little slack.
        Assert.True(listener.DroppedPushes > 20, $"{listener.DroppedPushes} dropped");
        Assert.True(IsReadyAgain(last));

        // The 30th toggle leaves the busybody not ready; the newest snapshot says so.
        static bool IsReadyAgain(CafePush push)
            => push.Data.GetProperty("members").EnumerateArray().Any(m => m.GetProperty("username").GetString() == "busybody" && !m.GetProperty("isReady").GetBoolean())
                && push.Data.GetProperty("members").EnumerateArray().Any(m => m.GetProperty("gameSeatNumber").ValueKind == System.Text.Json.JsonValueKind.Number);
    }

    [Fact]
    public async Task A_player_that_keeps_no_pushes_still_gets_its_replies()
    {
        await using var server = await RunningServer.StartAsync();
        await using var loader = await ScriptedPlayer.SignUpAsync(server, "loader", new ScriptedPlayerOptions { KeptPushes = 0 });

        (await loader.SendAsync(CafeActions.JoinSection, new { sectionId = 1 })).EnsureSuccess();
        var lobbyId = await loader.CreateLobbyAsync();

        // The id comes from the reply to the create command, so it arrives even though no push is
        // kept.
        Assert.True(lobbyId > 0);
        Assert.True(loader.PushCount >= 2, "the greeting and the section's list came");
        Assert.Empty(loader.Received);
    }
}
