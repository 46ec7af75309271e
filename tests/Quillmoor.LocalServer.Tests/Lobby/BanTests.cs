/*
 * Drives bans through scripted players' sockets against a server started afresh in each test,
 * checking the replies as well as what the banned player is pushed. A lobby ban is tried until it
 * is lifted or until the server's clock passes its end, and a global ban until the socket closes
 * and a new one is refused. Commands run in sequence first and the assertions follow, because
 * later steps need ids and state left by earlier ones.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Bans from one lobby by its host and from every lobby by staff; lifting them; the lists.</summary>
public sealed class BanTests
{
    [Fact]
    public async Task A_banned_player_cannot_come_back_until_the_ban_is_lifted()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);

        // Zero hours makes a ban without an end, which the list later shows as a null expiresAt.
        var banned = await room.Host.SendAsync(CafeActions.BanPlayer, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, reason = "توهین", scope = "lobby", durationHours = 0 });
        // Waiting for the kick means the ban has taken effect on this player before the rejoin is
        // tried.
        var kicked = await room[1].NextPushAsync(CafeEvents.Private.Kicked);
        var rejoin = await room[1].JoinAsync(room.LobbyId);
        var list = await room.Host.SendAsync(CafeActions.ListBans, new { lobbyId = room.LobbyId });
        var item = Assert.Single(list["items"].EnumerateArray());
        // An id that was never given out answers NotFound, whereas lifting the same ban a second
        // time answers NotABan, so the two refusals must stay distinct.
        var wrongBan = await room.Host.SendAsync(CafeActions.UnbanPlayer, new { lobbyId = room.LobbyId, banId = 9999 });
        (await room.Host.SendAsync(CafeActions.UnbanPlayer, new { lobbyId = room.LobbyId, banId = banned["banId"].GetInt64() })).EnsureSuccess();
        var again = await room.Host.SendAsync(CafeActions.UnbanPlayer, new { lobbyId = room.LobbyId, banId = banned["banId"].GetInt64() });

        Assert.Equal(("ban", "lobby"), (kicked.Text("kind"), kicked.Text("scope")));
        Assert.Equal(CafeErrors.Banned, rejoin.Code);
        Assert.Equal((room[1].PlayerId, "توهین", "guest02 کافه"), (item.GetProperty("playerId").GetInt64(), item.GetProperty("reason").GetString(), item.GetProperty("displayName").GetString()));
        Assert.Equal(System.Text.Json.JsonValueKind.Null, item.GetProperty("expiresAt").ValueKind);
        Assert.Equal(CafeErrors.NotFound, wrongBan.Code);
        Assert.Equal(CafeErrors.NotABan, again.Code);
        Assert.True((await room[1].JoinAsync(room.LobbyId)).Success);
    }

    [Fact]
    public async Task A_timed_ban_runs_out_on_the_server_s_clock()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);

        (await room.Host.SendAsync(CafeActions.BanPlayer, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, scope = "lobby", durationHours = 2 })).EnsureSuccess();
        var during = await room[1].JoinAsync(room.LobbyId);
        // The clock moves by exactly the ban's length, so a two-hour ban must already be over at
        // the two-hour mark, not only after it.
        server.Clock.Advance(TimeSpan.FromHours(2));
        var after = await room[1].JoinAsync(room.LobbyId);

        Assert.Equal(CafeErrors.Banned, during.Code);
        Assert.True(after.Success);
    }

    [Fact]
    public async Task Staff_are_immune_to_the_host_and_may_ban_from_every_lobby()
    {
        // Staff rights come from the name given here, so the player signed up below has to use the
        // same one.
        await using var server = await RunningServer.StartAsync(admins: ["staffer"]);
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        await using var staff = await ScriptedPlayer.SignUpAsync(server, "staffer");
        (await staff.JoinAsync(room.LobbyId)).EnsureSuccess();

        var kickStaff = await room.Host.ActOnAsync(CafeActions.Kick, staff.PlayerId);
        var global = await staff.SendAsync(CafeActions.BanPlayer, new { lobbyId = room.LobbyId, targetPlayerId = room[1].PlayerId, scope = "global", durationHours = 24 });
        var kicked = await room[1].NextPushAsync(CafeEvents.Private.Kicked);
        var hubError = await room[1].NextPushAsync(CafeEvents.System.HubError);
        // The socket must have closed before the reconnect, so that the refusal is met by a player
        // with no connection left.
        await room[1].Closed;
        // The refusal comes during the WebSocket handshake, before any command could be answered,
        // so it surfaces as an exception whose message carries the HTTP status.
        var reconnect = await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(() => ScriptedPlayer.ConnectAsync(server.BaseAddress, room[1].Account));
        var list = await staff.SendAsync(CafeActions.ListGlobalBans);
        // Being host of a lobby is not enough to read the global list.
        var hostList = await room.Host.SendAsync(CafeActions.ListGlobalBans);

        Assert.Equal(CafeErrors.Immune, kickStaff.Code);
        Assert.True(global.Success);
        Assert.Equal(("ban", "global"), (kicked.Text("kind"), kicked.Text("scope")));
        Assert.Equal(CafeErrors.GlobalBanned, hubError.Text("code"));
        Assert.Contains("403", reconnect.Message, StringComparison.Ordinal);
        Assert.Equal(room[1].PlayerId, Assert.Single(list["items"].EnumerateArray()).GetProperty("playerId").GetInt64());
        Assert.Equal(CafeErrors.Forbidden, hostList.Code);
    }
}
