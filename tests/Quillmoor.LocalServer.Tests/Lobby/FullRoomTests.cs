/*
 * Fills a lobby until nineteen players hold its cafe seats, adds a twentieth member without one,
 * and checks the seat refusal, the spread of a chat line and the final member list.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

public sealed class FullRoomTests
{
    [Fact]
    public async Task Nineteen_players_fill_every_seat_and_hear_one_another()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, CafeSeats.DefaultCafeSeats);
        await using var late = await ScriptedPlayer.SignUpAsync(server, "latecomer");
        (await late.JoinAsync(room.LobbyId)).EnsureSuccess();

        // With 1 to 19 held by now, the latecomer is refused but stays a member.
        var noSeat = await late.SitAsync(19);
        (await room[18].SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text = "همه هستیم" })).EnsureSuccess();
        var heard = await Task.WhenAll(room.Players.Append(late).Select(p => p.NextPushAsync(CafeEvents.Small.CafeChat)));
        var state = (await room.Host.SendAsync(CafeActions.GetState, new { lobbyId = room.LobbyId })).State;

        Assert.Equal(CafeErrors.SeatTaken, noSeat.Code);
        Assert.All(heard, line => Assert.Equal("همه هستیم", line.Text("text")));
        var seats = state.GetProperty("members").EnumerateArray().Select(m => m.GetProperty("seatNumber").GetInt16()).ToList();
        // Sorting and comparing with 1 to 19 catches both a gap and a duplicate; the latecomer's
        // number is not above zero, hence 20 entries but 19 seats.
        Assert.Equal(Enumerable.Range(1, 19).Select(s => (short)s), seats.Where(s => s > 0).Order());
        Assert.Equal(20, seats.Count);
    }
}
