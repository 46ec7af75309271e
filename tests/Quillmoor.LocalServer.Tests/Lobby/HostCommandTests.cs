/*
 * Sends moderation and ownership commands from both sides of the host role in rooms of three. The
 * theory writes each guest command as raw JSON and then reads the lobby state to show that nothing
 * changed. The facts let the host act, await the pushes that the target and the bystanders get,
 * and then try what the change should now forbid or allow. Cafe seats follow the room's index, so
 * room[2] sits in seat 3 until something moves it.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>What only the host may do, refused to a guest who sends it anyway, and what it does when the host sends it.</summary>
public sealed class HostCommandTests
{
    public static TheoryData<string, string, string> GuestCommands => new()
    {
        { CafeActions.Kick, """{"targetPlayerId":@other}""", CafeErrors.NotHost },
        { CafeActions.BanPlayer, """{"targetPlayerId":@other,"scope":"lobby","durationHours":0}""", CafeErrors.NotHost },
        { CafeActions.BanPlayer, """{"targetPlayerId":@other,"scope":"global","durationHours":24}""", CafeErrors.Forbidden },
        { CafeActions.ForceToSpectator, """{"targetPlayerId":@other}""", CafeErrors.NotHost },
        { CafeActions.ToggleMicMute, """{"targetPlayerId":@other,"mute":true}""", CafeErrors.NotHost },
        { CafeActions.MicLock, """{"targetPlayerId":@other,"on":true}""", CafeErrors.NotHost },
        { CafeActions.ToggleChatMute, """{"targetPlayerId":@other,"mute":true}""", CafeErrors.NotHost },
        { CafeActions.ToggleEmojiMute, """{"targetPlayerId":@other,"mute":true}""", CafeErrors.NotHost },
        { CafeActions.TransferHost, """{"newHostId":@other}""", CafeErrors.NotHost },
        { CafeActions.AssignGod, """{"targetPlayerId":@other,"godSeat":101}""", CafeErrors.NotHost },
        { CafeActions.UpdateSettings, """{"settings":{"isChatEnabled":false}}""", CafeErrors.NotHost },
        { CafeActions.ListBans, "{}", CafeErrors.NotHost },
        { CafeActions.ListReports, "{}", CafeErrors.Forbidden },
        { CafeActions.GrantRole, """{"targetPlayerId":@other,"role":"Observer"}""", CafeErrors.Forbidden },
    };

    /// <summary>
    /// room[1] sends the command, room[2] is its target and also the one who fetches the state
    /// afterwards, which needs them to be still in the lobby.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuestCommands))]
    public async Task A_guest_sending_a_host_command_is_refused_and_nothing_happens(string action, string data, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var body = data.Replace("@other", room[2].PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Insert(1, $"\"lobbyId\":{room.LobbyId}" + (data == "{}" ? "" : ","));

        // With two dollar signs only doubled braces are filled in, so the single ones stay JSON.
        // The text carries its own request id, by which the next line picks out the matching
        // result.
        await room[1].SendTextAsync($$"""{"action":"{{action}}","requestId":"500","data":{{body}}}""");
        var refusal = await room[1].NextPushAsync(CafeEvents.Result, p => p.Data.GetProperty("requestId").GetString() == "500");
        var state = (await room[2].SendAsync(CafeActions.GetState, new { lobbyId = room.LobbyId })).EnsureSuccess().State;

        Assert.Equal(code, refusal.Text("code"));
        Assert.Equal(room.Host.PlayerId, state.GetProperty("hostPlayerId").GetInt64());
        // Single throws when the target is no longer listed, so a kick or ban that went through
        // fails here.
        var target = state.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == room[2].PlayerId);
        // Still in seat 3, so ForceToSpectator did not move them either.
        Assert.Equal(3, target.GetProperty("seatNumber").GetInt16());
        Assert.False(target.GetProperty("isMicMutedByHost").GetBoolean() || target.GetProperty("isChatMutedByHost").GetBoolean());
        // Would be false had the UpdateSettings row taken effect.
        Assert.True(state.GetProperty("isChatEnabled").GetBoolean());
    }

    /// <summary>
    /// A kick removes the guest without barring them: the guest gets a private push, the others get
    /// a removal with the reason, and a later join succeeds.
    /// </summary>
    [Fact]
    public async Task A_kicked_guest_is_told_the_others_see_them_go_and_they_may_come_back()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);

        (await room.Host.ActOnAsync(CafeActions.Kick, room[1].PlayerId)).EnsureSuccess();
        var kicked = await room[1].NextPushAsync(CafeEvents.Private.Kicked);
        var removed = await room[2].NextPushAsync(CafeEvents.Member.Removed);
        // Holding the right to kick does not help here: the host is not a valid target for their
        // own command.
        var self = await room.Host.ActOnAsync(CafeActions.Kick, room.Host.PlayerId);

        Assert.Equal("kick", kicked.Text("kind"));
        Assert.Equal(room.LobbyId, kicked.Long("lobbyId"));
        Assert.Equal((room[1].PlayerId, "kick"), (removed.Long("playerId"), removed.Text("reason")));
        Assert.Equal(CafeErrors.BadTarget, self.Code);
        Assert.True((await room[1].JoinAsync(room.LobbyId)).Success);
    }

    /// <summary>
    /// Each restriction stops different commands: the chat mute stops SendChat, the emoji mute
    /// stops Like, and the mic lock stops both UpdateSpeakingState and SelfOpenMic. The four
    /// refusals are compared in that order.
    /// </summary>
    [Fact]
    public async Task Host_mutes_hold_a_guest_s_chat_reactions_and_microphone()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        var guest = room[1];
        Task<CafeReply> Host(string action, object data) => room.Host.SendAsync(action, data);

        (await Host(CafeActions.ToggleChatMute, new { lobbyId = room.LobbyId, targetPlayerId = guest.PlayerId, mute = true })).EnsureSuccess();
        (await Host(CafeActions.ToggleEmojiMute, new { lobbyId = room.LobbyId, targetPlayerId = guest.PlayerId, mute = true })).EnsureSuccess();
        (await Host(CafeActions.MicLock, new { lobbyId = room.LobbyId, targetPlayerId = guest.PlayerId, on = true })).EnsureSuccess();
        var chat = await guest.SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text = "سلام" });
        var like = await guest.SendAsync(CafeActions.Like, new { lobbyId = room.LobbyId, targetPlayerId = guest.PlayerId });
        var speak = await guest.SendAsync(CafeActions.UpdateSpeakingState, new { lobbyId = room.LobbyId, isSpeaking = true });
        var open = await guest.SendAsync(CafeActions.SelfOpenMic, new { lobbyId = room.LobbyId });
        var closed = await guest.NextPushAsync(CafeEvents.Private.ForceCloseMic);
        // Chat and emoji mutes were set before the lock, so the predicate waits for the change
        // whose kind is the microphone.
        var seen = await room[2].NextPushAsync(CafeEvents.Small.MuteChanged, p => p.Text("kind") == "mic");
        var voice = await guest.SendAsync(CafeActions.GetLiveKitToken, new { lobbyId = room.LobbyId });
        (await Host(CafeActions.ToggleChatMute, new { lobbyId = room.LobbyId, targetPlayerId = guest.PlayerId, mute = false })).EnsureSuccess();

        Assert.Equal(
            [CafeErrors.ChatMuted, CafeErrors.EmojiMuted, CafeErrors.MicLocked, CafeErrors.MicLocked],
            [chat.Code, like.Code, speak.Code, open.Code]);
        Assert.Equal("lock", closed.Text("mode"));
        Assert.True(seen.Data.GetProperty("on").GetBoolean());
        // A locked guest still gets a token: the relay holds the lock and drops the guest's sound.
        Assert.Contains($"\"room\":\"cafe-{room.LobbyId}\"", VoiceTokenClaims(voice["token"].GetString()!), StringComparison.Ordinal);
        // Only the chat mute was lifted, and the text refused earlier now goes through.
        Assert.True((await guest.SendAsync(CafeActions.SendChat, new { lobbyId = room.LobbyId, text = "سلام" })).Success);
    }

    /// <summary>
    /// The two players trade cafe seats along with the role: the new host goes from 3 to 1 and the
    /// old one from 1 to 3.
    /// </summary>
    [Fact]
    public async Task Handing_over_the_host_role_moves_seat_one_and_the_powers_with_it()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);

        // No member has this id, so the transfer is refused and the role stays where it is for the
        // real handover below.
        var offline = await room.Host.SendAsync(CafeActions.TransferHost, new { lobbyId = room.LobbyId, newHostId = 424242 });
        (await room.Host.SendAsync(CafeActions.TransferHost, new { lobbyId = room.LobbyId, newHostId = room[2].PlayerId })).EnsureSuccess();
        var told = await room[1].NextPushAsync(CafeEvents.Snapshot.HostTransferred);
        // Waits for the permission set that contains Kick, since sets sent while room[2] was a
        // guest lack it. Its version must be above 1, as it is not the first.
        var powers = await room[2].NextPushAsync(CafeEvents.Private.MyPermissions, p => p.Data.GetProperty("permissions").EnumerateArray().Any(c => c.GetString() == CafePerms.Kick));
        // The refusal matters twice: it shows the old host lost the power, and it leaves room[1]
        // in the lobby for the new host to kick at the end.
        var oldHostKicks = await room.Host.ActOnAsync(CafeActions.Kick, room[1].PlayerId);
        var state = (await room[2].SendAsync(CafeActions.GetState, new { lobbyId = room.LobbyId })).State;
        short SeatOf(long id) => state.GetProperty("members").EnumerateArray().Single(m => m.GetProperty("playerId").GetInt64() == id).GetProperty("seatNumber").GetInt16();

        Assert.Equal(CafeErrors.BadTarget, offline.Code);
        Assert.Equal((room[2].PlayerId, room.Host.PlayerId), (told.Long("newHostId"), told.Long("oldHostId")));
        Assert.True(powers.Data.GetProperty("version").GetInt32() > 1);
        Assert.Equal(CafeErrors.NotHost, oldHostKicks.Code);
        Assert.Equal((1, 3), (SeatOf(room[2].PlayerId), SeatOf(room.Host.PlayerId)));
        Assert.True((await room[2].ActOnAsync(CafeActions.Kick, room[1].PlayerId)).Success);
    }

    /// <summary>
    /// A JWT is header, claims and signature joined by dots, so index 1 is the claims. They are
    /// Base64Url without padding, which Convert.FromBase64String would reject for many lengths; the
    /// result is JSON text that the caller searches.
    /// </summary>
    private static string VoiceTokenClaims(string token)
        => System.Text.Encoding.UTF8.GetString(System.Buffers.Text.Base64Url.DecodeFromChars(token.Split('.')[1]));
}
