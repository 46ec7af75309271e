/*
 * Checks that a change reaches the player who asked for it as a pushed snapshot, and not just as a
 * reply. One test reserves two game seats and trades them; the other lets a guest in by invite.
 * Both read the LobbyState pushes, and GameSeatOf picks a player's game seat out of one so that a
 * test can wait for the snapshot showing a given change.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>
/// Changes whose reply the app does not read: the new snapshot reaches every member as a push,
/// the player who asked included.
/// </summary>
public sealed class EveryoneHearsTests
{
    [Fact]
    public async Task Reserving_and_trading_game_seats_reach_the_one_who_asked_as_a_snapshot()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var (asker, holder) = (room[1], room[2]);

        (await asker.SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat = 3 })).EnsureSuccess();
        // The condition matters because snapshots from before the reservation do not show the
        // asker in seat 3.
        var reserved = await asker.NextPushAsync(CafeEvents.Snapshot.LobbyState, p => GameSeatOf(p, asker.PlayerId) == 3);
        (await holder.SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat = 7 })).EnsureSuccess();
        (await asker.SendAsync(CafeActions.RequestGameSwap, new { lobbyId = room.LobbyId, gameSeat = 7 })).EnsureSuccess();
        (await holder.SendAsync(CafeActions.RespondGameSwap, new { lobbyId = room.LobbyId, requesterId = asker.PlayerId, accept = true })).EnsureSuccess();
        // The asker goes from 3 to 7 and the holder from 7 to 3. Each wait names a seat its player
        // gets only through the trade, so no earlier snapshot can match.
        var tradedForHolder = await holder.NextPushAsync(CafeEvents.Snapshot.LobbyState, p => GameSeatOf(p, holder.PlayerId) == 3);
        var tradedForAsker = await asker.NextPushAsync(CafeEvents.Snapshot.LobbyState, p => GameSeatOf(p, asker.PlayerId) == 7);
        var tradedForHost = await room.Host.NextPushAsync(CafeEvents.Snapshot.LobbyState, p => GameSeatOf(p, asker.PlayerId) == 7);

        Assert.Equal((short?)3, GameSeatOf(reserved, asker.PlayerId));
        // The waits looked at one player each; this checks that both sides of the trade stand in
        // the same snapshot.
        Assert.All(
            new[] { tradedForHolder, tradedForAsker, tradedForHost },
            p => Assert.Equal(((short?)7, (short?)3), (GameSeatOf(p, asker.PlayerId), GameSeatOf(p, holder.PlayerId))));
    }

    [Fact]
    public async Task A_player_who_accepts_an_invite_gets_the_lobby_as_a_snapshot()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        // The lobby has a password that the guest never sends, so the invite token alone must open
        // it.
        var lobbyId = await host.CreateLobbyAsync(password: "1234");
        var token = (await host.SendAsync(CafeActions.CreateInvite, new { lobbyId })).EnsureSuccess()["token"].GetString();

        (await guest.SendAsync(CafeActions.AcceptInvite, new { token })).EnsureSuccess();
        // No condition is needed, as the guest was in no lobby before this one.
        var state = await guest.NextPushAsync(CafeEvents.Snapshot.LobbyState);

        Assert.Equal(lobbyId, state.Long("lobbyId"));
        Assert.Contains(guest.PlayerId, state.Data.GetProperty("members").EnumerateArray().Select(m => m.GetProperty("playerId").GetInt64()));
    }

    /// <summary>
    /// Null stands for a member without a game seat, which makes comparisons such as == 3 false. A
    /// player missing from the snapshot, or listed twice, makes Single throw.
    /// </summary>
    private static short? GameSeatOf(CafePush state, long playerId)
    {
        var member = state.Data.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == playerId);
        var seat = member.GetProperty("gameSeatNumber");
        return seat.ValueKind == System.Text.Json.JsonValueKind.Null ? null : seat.GetInt16();
    }
}
