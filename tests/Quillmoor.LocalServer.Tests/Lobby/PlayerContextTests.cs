/*
 * Asks the lobby's REST endpoints for a player's context and permissions and checks the JSON they
 * return. The token decides who is asking and the `targetPlayerId` query decides about whom, so
 * the tests vary these two: host on guest, guest on host, guest on self, host on staff. The room
 * is set up over sockets first, and the REST reply must reflect that state. The last test covers
 * the permission list and the status and code of the refusals.
 */
using System.Net;
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>The REST calls behind the player menu: what the asker may do to a target, by the rules the commands apply.</summary>
public sealed class PlayerContextTests
{
    [Fact]
    public async Task The_host_s_menu_on_a_guest_offers_the_host_s_actions()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        (await room.Host.SendAsync(CafeActions.ToggleChatMute, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, mute = true })).EnsureSuccess();

        // Read after the host has muted the guest's chat, so the menu must offer the way back:
        // `chatUnmute` is true and `chatMute` false below.
        var reply = await server.GetAsync($"/api/lobby/{room.LobbyId}/context?targetPlayerId={room[1].PlayerId}", room.Host.Account.Token);

        var data = reply.Data;
        Assert.Equal((room.LobbyId, room.Host.PlayerId, true), (data.GetProperty("lobbyId").GetInt64(), data.GetProperty("myPlayerId").GetInt64(), data.GetProperty("isHost").GetBoolean()));
        Assert.Contains(CafePerms.Kick, data.GetProperty("myPermissions").EnumerateArray().Select(c => c.GetString()));
        var target = data.GetProperty("target");
        // `FillAsync` seats the players unless told otherwise, and the first guest sits on seat 2.
        // The cast to short makes the tuple's types match `GetInt16`.
        Assert.Equal((room[1].Username, (short)2, true), (target.GetProperty("username").GetString(), target.GetProperty("seatNumber").GetInt16(), target.GetProperty("isChatMutedByHost").GetBoolean()));
        var can = data.GetProperty("can");
        Assert.True(can.GetProperty("kick").GetBoolean() && can.GetProperty("ban").GetBoolean() && can.GetProperty("transferHost").GetBoolean());
        Assert.True(can.GetProperty("chatUnmute").GetBoolean() && can.GetProperty("micMute").GetBoolean() && can.GetProperty("setGod1").GetBoolean());
        // Opposite actions are not offered together. The guest's chat is muted, so `chatMute` is
        // off; the microphone is not muted, so `micUnmute` is off; the guest has a seat, so there
        // is none to bring back.
        Assert.False(can.GetProperty("chatMute").GetBoolean() || can.GetProperty("micUnmute").GetBoolean() || can.GetProperty("bringBackSeat").GetBoolean());
    }

    [Fact]
    public async Task A_guest_s_menu_on_the_host_offers_only_profile_and_report_and_nothing_on_oneself()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);

        var onHost = (await server.GetAsync($"/api/lobby/{room.LobbyId}/context?targetPlayerId={room.Host.PlayerId}", room[1].Account.Token)).Data.GetProperty("can");
        var onSelf = (await server.GetAsync($"/api/lobby/{room.LobbyId}/context?targetPlayerId={room[1].PlayerId}", room[1].Account.Token)).Data.GetProperty("can");

        // Compares the full set of flags that are true, so a new action offered to guests fails
        // here until it is added. Sorting the names keeps the order of the JSON fields out of it.
        Assert.Equal(["report", "viewProfile"], onHost.EnumerateObject().Where(f => f.Value.GetBoolean()).Select(f => f.Name).Order());
        Assert.Equal(["viewProfile"], onSelf.EnumerateObject().Where(f => f.Value.GetBoolean()).Select(f => f.Name));
    }

    [Fact]
    public async Task Staff_are_shown_immune_in_the_host_s_menu()
    {
        await using var server = await RunningServer.StartAsync(admins: ["staffer"]);
        await using var room = await ScriptedRoom.FillAsync(server, 1);
        // The username has to equal the entry in `admins` above; that is what makes this account
        // staff.
        await using var staff = await ScriptedPlayer.SignUpAsync(server, "staffer");
        (await staff.JoinAsync(room.LobbyId)).EnsureSuccess();

        var data = (await server.GetAsync($"/api/lobby/{room.LobbyId}/context?targetPlayerId={staff.PlayerId}", room.Host.Account.Token)).Data;

        // The asker is the host, who may kick an ordinary guest, so the false comes from the
        // target being staff.
        Assert.False(data.GetProperty("can").GetProperty("kick").GetBoolean());
        Assert.True(data.GetProperty("target").GetProperty("showBadge").GetBoolean());
        Assert.Equal(["Owner"], data.GetProperty("target").GetProperty("systemRoles").EnumerateArray().Select(r => r.GetString()));
    }

    [Fact]
    public async Task The_own_permission_list_and_the_refusals_of_outsiders()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 1);
        // Registered but not in the lobby, so this account serves twice: as an asker who is no
        // member and as a target who is not there.
        var outsider = await server.RegisterAsync("outsider", PhoneNumbers.Next());

        var mine = await server.GetAsync($"/api/lobby/{room.LobbyId}/my-permissions", room.Host.Account.Token);
        var notMember = await server.GetAsync($"/api/lobby/{room.LobbyId}/my-permissions", outsider.Token);
        // The server has just one lobby, so an id 50 higher names none.
        var noLobby = await server.GetAsync($"/api/lobby/{room.LobbyId + 50}/my-permissions", room.Host.Account.Token);
        var noTarget = await server.GetAsync($"/api/lobby/{room.LobbyId}/context?targetPlayerId={outsider.PlayerId}", room.Host.Account.Token);
        var noToken = await server.GetAsync($"/api/lobby/{room.LobbyId}/my-permissions");

        Assert.Contains(CafePerms.CloseLobby, mine.Data.GetProperty("myPermissions").EnumerateArray().Select(c => c.GetString()));
        Assert.True(mine.Data.GetProperty("version").GetInt32() >= 1);
        Assert.Equal((HttpStatusCode.Forbidden, CafeErrors.NotMember), (notMember.Status, notMember.Code));
        Assert.Equal((HttpStatusCode.NotFound, CafeErrors.NotFound), (noLobby.Status, noLobby.Code));
        // A missing lobby and a missing target both give 404; the code is what tells them apart.
        Assert.Equal((HttpStatusCode.NotFound, CafeErrors.BadTarget), (noTarget.Status, noTarget.Code));
        Assert.Equal(HttpStatusCode.Unauthorized, noToken.Status);
    }
}
