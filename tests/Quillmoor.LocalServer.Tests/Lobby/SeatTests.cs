/*
 * Exercises taking, changing and leaving cafe seats, and reads the outcome both from the reply's
 * state and from the `SeatChanged` pushes the host gets. Refused seats come from a table of seat
 * and expected code. The last test covers a lobby created with approval required, where a guest is
 * still seated directly. `Member` picks one player out of a state for the checks.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Cafe seats: which may be taken, by whom, and what the others hear of it.</summary>
public sealed class SeatTests
{
    /// <summary>
    /// The last row depends on the test body, which puts the first guest on seat 2. The reserved
    /// `God1` seat is refused like a number out of range, while the host's seat has a code of its
    /// own.
    /// </summary>
    public static TheoryData<short, string> RefusedSeats => new()
    {
        { 0, CafeErrors.BadSeat },
        { -3, CafeErrors.BadSeat },
        { 20, CafeErrors.BadSeat },
        { CafeSeats.God1, CafeErrors.BadSeat },
        { CafeSeats.HostCafeSeat, CafeErrors.HostSeat },
        { 2, CafeErrors.SeatTaken },
    };

    [Theory]
    [MemberData(nameof(RefusedSeats))]
    public async Task A_seat_out_of_range_taken_or_the_host_s_is_refused(short seat, string code)
    {
        await using var server = await RunningServer.StartAsync();
        // Nobody is seated beforehand, so seat 2 is free for the first guest and the second guest
        // asks while still standing.
        await using var room = await ScriptedRoom.FillAsync(server, 3, seated: false);
        (await room[1].SitAsync(2)).EnsureSuccess();

        var refused = await room[2].SitAsync(seat);

        Assert.Equal(code, refused.Code);
    }

    [Fact]
    public async Task Taking_and_changing_a_seat_reaches_everyone()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2, seated: false);

        var sat = await room[1].SitAsync(5);
        var moved = await room[1].SendAsync(CafeActions.ChangeCafeSeat, new { lobbyId = room.LobbyId, seatNumber = 7 });
        var first = await room.Host.NextPushAsync(CafeEvents.Small.SeatChanged, p => p.Long("playerId") == room[1].PlayerId);
        // The same filter as above gives the next push, since the first was taken. They come in
        // the order of the moves: 0 to 5, where 0 means no seat, then from 5 on to 7.
        var second = await room.Host.NextPushAsync(CafeEvents.Small.SeatChanged, p => p.Long("playerId") == room[1].PlayerId);
        var left = await room[1].SendAsync(CafeActions.LeaveCafeSeat, new { lobbyId = room.LobbyId });

        Assert.Equal(CafePresence.Seated, Member(sat.State, room[1].PlayerId).GetProperty("presence").GetString());
        Assert.Equal(7, Member(moved.State, room[1].PlayerId).GetProperty("seatNumber").GetInt16());
        Assert.Equal((0, 5), (first.Data.GetProperty("fromSeat").GetInt16(), first.Data.GetProperty("toSeat").GetInt16()));
        Assert.Equal(5, second.Data.GetProperty("fromSeat").GetInt16());
        Assert.Equal(CafePresence.Glass, Member(left.State, room[1].PlayerId).GetProperty("presence").GetString());
    }

    [Fact]
    public async Task Where_the_host_approves_seats_a_guest_sits_at_once_since_nobody_can_approve()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        var lobbyId = await host.CreateLobbyAsync(requireApproval: true);
        (await guest.JoinAsync(lobbyId)).EnsureSuccess();

        var sat = await guest.SitAsync(4);
        var hostSees = await host.NextPushAsync(CafeEvents.Small.SeatChanged, p => p.Long("playerId") == guest.PlayerId);
        // Sent after the guest already sits, so there is no request to accept and the host gets
        // `NoPending`.
        var approved = await host.SendAsync(CafeActions.ApproveSit, new { lobbyId, targetPlayerId = guest.PlayerId, accept = true });

        // A `pending` field would mean the seat was only asked for; its absence, with the presence
        // checked next, shows that it was given.
        Assert.False(sat.EnsureSuccess().Payload.TryGetProperty("pending", out _));
        Assert.Equal(CafePresence.Seated, Member(sat.State, guest.PlayerId).GetProperty("presence").GetString());
        Assert.True(sat.State.GetProperty("requireHostApprove").GetBoolean());
        Assert.Equal(4, hostSees.Data.GetProperty("toSeat").GetInt16());
        Assert.Equal(CafeErrors.NoPending, approved.Code);
    }

    /// <summary>
    /// `Single` throws when the player is missing from the state or listed twice, so each use also
    /// checks that.
    /// </summary>
    private static System.Text.Json.JsonElement Member(System.Text.Json.JsonElement state, long playerId)
        => state.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == playerId);
}
