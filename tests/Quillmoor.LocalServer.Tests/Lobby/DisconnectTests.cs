/*
 * Drops players' sockets by disposing them, moves the server's clock towards or past the grace,
 * and checks who keeps a place, who is removed and who becomes host. Each test first waits for the
 * Disconnected push and only then advances the clock or connects again. A returning player uses
 * the same account on a new socket, so membership has to follow the account and not the
 * connection.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Dropped sockets: the grace a player keeps their place for, and coming back within it.</summary>
public sealed class DisconnectTests
{
    [Fact]
    public async Task A_dropped_player_keeps_the_seat_through_the_grace_and_comes_back()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var account = room[1].Account;

        await room[1].DisposeAsync();
        // This push shows that the server has noticed the drop. Advancing the clock earlier could
        // let the grace begin after the jump and never run down.
        var away = await room.Host.NextPushAsync(CafeEvents.Member.Disconnected);
        // One second short of the grace, so the place must still be held.
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.PlayerDisconnectGraceSeconds - 1));
        await using var back = await ScriptedPlayer.ConnectAsync(server.BaseAddress, account);
        var rejoined = await back.SendAsync(CafeActions.ReconnectLobby, new { lobbyId = room.LobbyId });
        var returned = await room.Host.NextPushAsync(CafeEvents.Member.Reconnected);

        Assert.Equal((account.PlayerId, CafePresence.Away), (away.Long("playerId"), away.Text("state")));
        var me = rejoined.EnsureSuccess().State.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == account.PlayerId);
        // The second player in the room had seat 2 and must find it unchanged.
        Assert.Equal(2, me.GetProperty("seatNumber").GetInt16());
        Assert.True(me.GetProperty("isConnected").GetBoolean());
        Assert.Equal(account.PlayerId, returned.Long("playerId"));
    }

    [Fact]
    public async Task A_player_who_stays_away_past_the_grace_is_let_go()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var account = room[1].Account;

        await room[1].DisposeAsync();
        await room.Host.NextPushAsync(CafeEvents.Member.Disconnected);
        // Exactly the full grace is enough for removal; no extra second is needed.
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.PlayerDisconnectGraceSeconds));
        var removed = await room.Host.NextPushAsync(CafeEvents.Member.Removed);
        // The account can still connect; it is the return to the lobby that is refused, as it is
        // no longer a member.
        await using var late = await ScriptedPlayer.ConnectAsync(server.BaseAddress, account);
        var rejoin = await late.SendAsync(CafeActions.ReconnectLobby, new { lobbyId = room.LobbyId });

        Assert.Equal((account.PlayerId, "timeout"), (removed.Long("playerId"), removed.Text("reason")));
        Assert.Equal(CafeErrors.NotMember, rejoin.Code);
    }

    [Fact]
    public async Task A_dropped_host_is_waited_for_longer_before_the_role_passes_on()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);

        await room.Host.DisposeAsync();
        await room[1].NextPushAsync(CafeEvents.Member.Disconnected);
        // Past the grace of an ordinary player, yet the host must keep the role, so the host's
        // grace has to be longer than this.
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.PlayerDisconnectGraceSeconds + 1));
        var stillHost = (await room[1].SendAsync(CafeActions.GetState, new { lobbyId = room.LobbyId })).State.GetProperty("hostPlayerId").GetInt64();
        // Added to the first advance, this takes the time since the drop beyond the host's grace.
        server.Clock.Advance(TimeSpan.FromSeconds(CafeLimits.HostDisconnectGraceSeconds));
        var handedOver = await room[2].NextPushAsync(CafeEvents.Snapshot.HostTransferred);

        Assert.Equal(room.Host.PlayerId, stillHost);
        // The role goes to the second player, while the third is the one listening for the news.
        Assert.Equal(room[1].PlayerId, handedOver.Long("newHostId"));
    }

    [Fact]
    public async Task Any_lobby_command_from_a_new_socket_brings_a_member_back()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 2);
        var account = room[1].Account;

        await room[1].DisposeAsync();
        await room.Host.NextPushAsync(CafeEvents.Member.Disconnected);
        // No ReconnectLobby is sent on this socket: the chat command alone must restore the
        // member, and its echo must arrive here and not at the dropped socket.
        await using var back = await ScriptedPlayer.ConnectAsync(server.BaseAddress, account);
        (await back.SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text = "برگشتم" })).EnsureSuccess();

        await room.Host.NextPushAsync(CafeEvents.Member.Reconnected);
        var echo = await back.NextPushAsync(CafeEvents.Small.CafeChat);
        Assert.Equal("برگشتم", echo.Text("text"));
    }
}
