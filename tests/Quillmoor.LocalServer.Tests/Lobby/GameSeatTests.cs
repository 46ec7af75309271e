/*
 * Plays game-seat commands through scripted players against a server started anew for each test. A
 * room is filled first, then guests and host send commands, and the outcome is read from reply
 * codes, from pushes to the other side and from the state a reply carries. A game seat is separate
 * from the cafe seat a member sits in. Where one player answers another, the push is awaited
 * before the answer is sent.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Game seats, their trades, the narrator seats and readiness.</summary>
public sealed class GameSeatTests
{
    /// <summary>
    /// Seats 0 and 13 lie below and above the accepted range and God1 is kept for a narrator. Seat
    /// 1 is refused only because the test has another guest reserve it first.
    /// </summary>
    public static TheoryData<short, string> RefusedGameSeats => new()
    {
        { 0, CafeErrors.BadGameSeat },
        { 13, CafeErrors.BadGameSeat },
        { CafeSeats.God1, CafeErrors.GodSeat },
        { 1, CafeErrors.GameSeatTaken },
    };

    [Theory]
    [MemberData(nameof(RefusedGameSeats))]
    public async Task A_game_seat_outside_the_scenario_a_narrator_seat_or_a_taken_one_is_refused(short gameSeat, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        (await room[1].SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat = 1 })).EnsureSuccess();

        // room[2] asks while room[1] holds seat 1, so that row is a clash between two players, not
        // a holder asking again.
        var refused = await room[2].SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat });

        Assert.Equal(code, refused.Code);
    }

    /// <summary>
    /// The trade takes two commands: the asker names the wanted seat and its holder answers with
    /// the asker's id. They start on 4 and 7 and end on 7 and 4.
    /// </summary>
    [Fact]
    public async Task Two_holders_trade_game_seats_when_the_asked_one_accepts()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var (asker, holder) = (room[1], room[2]);
        (await asker.SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat = 4 })).EnsureSuccess();
        (await holder.SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat = 7 })).EnsureSuccess();

        (await asker.SendAsync(CafeActions.RequestGameSwap, new { lobbyId = room.LobbyId, gameSeat = 7 })).EnsureSuccess();
        var asked = await holder.NextPushAsync(CafeEvents.Small.GameSwapRequested);
        var answered = await holder.SendAsync(CafeActions.RespondGameSwap, new { lobbyId = room.LobbyId, requesterId = asker.PlayerId, accept = true });
        // The first answer used the request up, so repeating it finds nothing pending.
        var twice = await holder.SendAsync(CafeActions.RespondGameSwap, new { lobbyId = room.LobbyId, requesterId = asker.PlayerId, accept = true });

        Assert.Equal((asker.PlayerId, (short)7), (asked.Long("fromPlayerId"), asked.Data.GetProperty("gameSeat").GetInt16()));
        // Reads the state in the holder's own accepting reply, so the trade must already show
        // there. Single throws if the player is missing or listed twice.
        short GameSeatOf(long id) => answered.State.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == id).GetProperty("gameSeatNumber").GetInt16();
        Assert.Equal((7, 4), (GameSeatOf(asker.PlayerId), GameSeatOf(holder.PlayerId)));
        Assert.Equal(CafeErrors.NoPending, twice.Code);
    }

    [Fact]
    public async Task A_narrator_request_reaches_the_host_who_assigns_the_seat_and_its_powers()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        var player = room[1];

        var notANarratorSeat = await player.SendAsync(CafeActions.RequestGod, new { lobbyId = room.LobbyId, godSeat = 100 });
        (await player.SendAsync(CafeActions.RequestGod, new { lobbyId = room.LobbyId, godSeat = CafeSeats.God2 })).EnsureSuccess();
        // The host assigns the seat number taken from this push, so the push has to carry a seat
        // that AssignGod accepts.
        var request = await room.Host.NextPushAsync(CafeEvents.Small.GodRequested);
        (await room.Host.SendAsync(CafeActions.AssignGod, new { lobbyId = room.LobbyId, targetPlayerId = player.PlayerId, godSeat = request.Data.GetProperty("godSeat").GetInt16() })).EnsureSuccess();
        var assigned = await player.NextPushAsync(CafeEvents.Small.RoleAssigned);
        // The predicate passes over permission pushes without StartMatch, such as one from before
        // the assignment.
        var powers = await player.NextPushAsync(CafeEvents.Private.MyPermissions, p => p.Data.GetProperty("permissions").EnumerateArray().Any(c => c.GetString() == CafePerms.StartMatch));
        // A narrator alone is not enough: nobody here has reserved a game seat, so hasNarrator is
        // true while canStart stays false.
        var check = await player.SendAsync(CafeActions.CanStartMatch, new { lobbyId = room.LobbyId });

        Assert.Equal(CafeErrors.BadGodSeat, notANarratorSeat.Code);
        Assert.Equal(player.PlayerId, request.Long("playerId"));
        Assert.Equal(CafeSeats.God2, assigned.Data.GetProperty("godSeat").GetInt16());
        Assert.NotNull(powers);
        Assert.True(check.EnsureSuccess()["hasNarrator"].GetBoolean());
        Assert.False(check["canStart"].GetBoolean());
    }

    /// <summary>
    /// The same toggle is sent before and after reserving seat 3. It must end as ready, which also
    /// shows that the refused toggle flipped nothing: two flips would have given false.
    /// </summary>
    [Fact]
    public async Task Only_a_game_seat_holder_can_be_ready()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);

        var without = await room[1].SendAsync(CafeActions.ToggleReady, new { lobbyId = room.LobbyId });
        (await room[1].SendAsync(CafeActions.ReserveGameSeat, new { lobbyId = room.LobbyId, gameSeat = 3 })).EnsureSuccess();
        var with = await room[1].SendAsync(CafeActions.ToggleReady, new { lobbyId = room.LobbyId });

        Assert.Equal(CafeErrors.NeedGameSeat, without.Code);
        Assert.True(with.EnsureSuccess()["isReady"].GetBoolean());
    }
}
