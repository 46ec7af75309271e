/*
 * Checks what the server remembers about a player between two stays in a lobby. The first test
 * removes a player whose socket is gone and expects the reason on the next reconnect, once. The
 * second puts four holds on a guest, lets the guest leave and join, and checks them in the
 * member's state and through refused commands. It then lifts two of them and repeats the leave and
 * join to see that they do not come back.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>What a lobby keeps for a player who was away or left: the news that put them out, and the host's holds.</summary>
public sealed class ReturnTests
{
    [Theory]
    [InlineData(CafeActions.Kick, "kick", "KICKED")]
    [InlineData(CafeActions.BanPlayer, "ban", CafeErrors.Banned)]
    public async Task A_player_put_out_while_away_hears_why_on_return(string action, string kind, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var account = room[1].Account;

        await room[1].DisposeAsync();
        // Waits until the server has noticed the lost socket. If the host acted sooner, the player
        // might still count as connected and the news could go to the old socket.
        await room.Host.NextPushAsync(CafeEvents.Member.Disconnected);
        (await room.Host.ActOnAsync(action, account.PlayerId)).EnsureSuccess();
        await using var back = await ScriptedPlayer.ConnectAsync(server.BaseAddress, account);
        var rejoin = await back.SendAsync(CafeActions.ReconnectLobby, new { lobbyId = room.LobbyId });
        // The second attempt shows that the news is used up by the first: the first answers with
        // the reason, for instance `KICKED`, and this one with plain `NotMember`.
        var again = await back.SendAsync(CafeActions.ReconnectLobby, new { lobbyId = room.LobbyId });

        // Taken after both attempts, so a second delivery of the news would fail here.
        var news = Assert.Single(back.Received, p => p.Type == CafeEvents.Private.Kicked);
        Assert.Equal((kind, room.LobbyId), (news.Text("kind"), news.Long("lobbyId")));
        Assert.Equal(code, rejoin.Code);
        Assert.Equal(CafeErrors.NotMember, again.Code);
    }

    [Fact]
    public async Task The_host_s_holds_outlive_leaving_and_joining_again()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var guest = room[1];
        var lobbyId = room.LobbyId;
        Task<CafeReply> Host(string action, object data) => room.Host.SendAsync(action, data);

        (await Host(CafeActions.MicLock, new { lobbyId, targetPlayerId = guest.PlayerId, on = true })).EnsureSuccess();
        (await Host(CafeActions.ToggleChatMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = true })).EnsureSuccess();
        (await Host(CafeActions.ToggleEmojiMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = true })).EnsureSuccess();
        (await room.Host.ActOnAsync(CafeActions.ForceToSpectator, guest.PlayerId)).EnsureSuccess();
        (await guest.SendAsync(CafeActions.LeaveLobby, new { lobbyId })).EnsureSuccess();
        var rejoined = await guest.JoinAsync(lobbyId);
        // The guest was forced to spectate before leaving, so even a seat nobody else has taken is
        // refused with `Forbidden`.
        var sit = await guest.SitAsync(6);
        var chat = await guest.SendAsync(CafeActions.SendChat, new { lobbyId, text = "سلام" });
        // Aimed at the third player, as a like needs a target other than the guest; the refusal
        // must come from the emoji mute.
        var like = await guest.SendAsync(CafeActions.Like, new { lobbyId, targetPlayerId = room[2].PlayerId });

        var me = rejoined.EnsureSuccess().State.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == guest.PlayerId);
        Assert.Equal(
            (true, true, true),
            (me.GetProperty("isMicLockedByHost").GetBoolean(), me.GetProperty("isChatMutedByHost").GetBoolean(), me.GetProperty("isEmojiMuted").GetBoolean()));
        Assert.Equal([CafeErrors.Forbidden, CafeErrors.ChatMuted, CafeErrors.EmojiMuted], [sit.Code, chat.Code, like.Code]);

        // Lifted holds stay lifted after the next leave and join.
        (await room.Host.ActOnAsync(CafeActions.BringBackSeat, guest.PlayerId)).EnsureSuccess();
        (await Host(CafeActions.ToggleChatMute, new { lobbyId, targetPlayerId = guest.PlayerId, mute = false })).EnsureSuccess();
        (await guest.SendAsync(CafeActions.LeaveLobby, new { lobbyId })).EnsureSuccess();
        (await guest.JoinAsync(lobbyId)).EnsureSuccess();
        // Only the spectator hold and the chat mute were lifted, so sitting and chatting are tried
        // again; the microphone lock and the emoji mute stay on.
        Assert.True((await guest.SitAsync(6)).Success);
        Assert.True((await guest.SendAsync(CafeActions.SendChat, new { lobbyId, text = "سلام" })).Success);
    }
}
