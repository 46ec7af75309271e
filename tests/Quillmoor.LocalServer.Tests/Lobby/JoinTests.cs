/*
 * Follows a lobby from its creation through joining, moving on and leaving to its end, with
 * scripted players on a server started for each test. Accepted joins are checked in the joiner's
 * reply, and their effect on others in the pushes those players get. Refusals are read as codes,
 * with the theories supplying one bad input per row. The password-guessing test also moves the
 * server's clock, so it needs no real waiting.
 */
using Game.Shared.Contracts;
using Quillmoor.TestSupport.Lobby;
using Quillmoor.TestSupport.Server;

namespace Quillmoor.LocalServer.Tests.Lobby;

/// <summary>Making a lobby and coming into one: names, passwords, one lobby at a time.</summary>
public sealed class JoinTests
{
    /// <summary>
    /// The joiner and the host each get a state of their own: the members are shared, but
    /// myPermissions depends on who receives it, so Kick is in the host's and absent from the
    /// guest's.
    /// </summary>
    [Fact]
    public async Task A_public_lobby_is_joined_and_everyone_sees_the_new_member()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        var lobbyId = await host.CreateLobbyAsync();

        var joined = await guest.JoinAsync(lobbyId);
        // Waits for the state with two members, since an earlier one may show the host alone.
        var hostSees = await host.NextPushAsync(CafeEvents.Snapshot.LobbyState, p => p.Data.GetProperty("members").GetArrayLength() == 2);

        var state = joined.EnsureSuccess().State;
        Assert.Equal(lobbyId, state.GetProperty("lobbyId").GetInt64());
        Assert.Equal(host.PlayerId, state.GetProperty("hostPlayerId").GetInt64());
        var members = state.GetProperty("members").EnumerateArray().ToList();
        // The order counts here: the host comes first and the newcomer after, and the checks below
        // index members by it.
        Assert.Equal([host.PlayerId, guest.PlayerId], members.Select(m => m.GetProperty("playerId").GetInt64()));
        Assert.Equal(CafeSeats.HostCafeSeat, members[0].GetProperty("seatNumber").GetInt16());
        Assert.Equal(CafePresence.Seated, members[0].GetProperty("presence").GetString());
        // Joining alone gives no seat, so the guest's presence is Glass while the host is Seated
        // from the start.
        Assert.Equal(CafePresence.Glass, members[1].GetProperty("presence").GetString());
        Assert.Contains(CafePerms.ReportWrite, state.GetProperty("myPermissions").EnumerateArray().Select(p => p.GetString()));
        Assert.DoesNotContain(CafePerms.Kick, state.GetProperty("myPermissions").EnumerateArray().Select(p => p.GetString()));
        Assert.Contains(CafePerms.Kick, hostSees.Data.GetProperty("myPermissions").EnumerateArray().Select(p => p.GetString()));
    }

    /// <summary>
    /// Both players connect at sign-up and change their look over HTTP afterwards, so a look
    /// remembered from the time of connecting would fail this test.
    /// </summary>
    [Fact]
    public async Task A_look_put_on_after_the_socket_opened_is_the_one_the_lobby_shows()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        foreach (var (player, item) in new[] { (host, 103), (guest, 203) })
        {
            // Runs in array order: the item is bought first and then equipped, with the same body
            // for both calls.
            foreach (var path in new[] { "/api/store/buy", "/api/store/equip" })
                Assert.True((await server.PostAsync(path, $$"""{"storeItemId":{{item}}}""", player.Account.Token)).Success);
        }

        var lobbyId = await host.CreateLobbyAsync();
        var joined = await guest.JoinAsync(lobbyId);

        var members = joined.EnsureSuccess().State.GetProperty("members").EnumerateArray().ToList();
        // Item 103 shows up as the host's avatar av_3 and item 203 as the guest's frame fr_3.
        Assert.Equal(("av_3", "fr_3"), (members[0].GetProperty("avatarSprite").GetString(), members[1].GetProperty("frameSprite").GetString()));
    }

    /// <summary>
    /// The rows fall into three stages: null or empty counts as missing, anything but four ASCII
    /// digits is badly formed, and only a well-formed value is called wrong. The Persian digits
    /// matter because char.IsDigit accepts them, so a format check built on it would let that row
    /// through.
    /// </summary>
    public static TheoryData<string?, string> WrongPasswords => new()
    {
        { null, CafeErrors.PasswordRequired },
        { "", CafeErrors.PasswordRequired },
        { "123", CafeErrors.BadPasswordFormat },
        { "۱۲۳۴", CafeErrors.BadPasswordFormat },
        { "12a4", CafeErrors.BadPasswordFormat },
        { "4321", CafeErrors.BadPassword },
    };

    [Theory]
    [MemberData(nameof(WrongPasswords))]
    public async Task A_private_lobby_needs_its_four_digit_password(string? password, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        var lobbyId = await host.CreateLobbyAsync(password: "1234");

        var refused = await guest.JoinAsync(lobbyId, password);
        // The same guest gets in straight after the refusal, so one failed try must not block the
        // next.
        var admitted = await guest.JoinAsync(lobbyId, "1234");

        Assert.Equal(code, refused.Code);
        Assert.True(admitted.Success);
        Assert.True(admitted.State.GetProperty("isPrivate").GetBoolean());
    }

    /// <summary>
    /// Five wrong tries are answered as wrong and the sixth is held back by the rate limit,
    /// although it carries the right password. The limit thus has to win over a correct guess, or
    /// guessing on would still pay.
    /// </summary>
    [Fact]
    public async Task Guessing_the_password_is_cut_short()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        var lobbyId = await host.CreateLobbyAsync(password: "1234");

        var guesses = new List<string?>();
        foreach (var guess in new[] { "0000", "0001", "0002", "0003", "0004", "1234" })
            guesses.Add((await guest.JoinAsync(lobbyId, guess)).Code);
        // Advancing the server's clock by a minute frees the guest to try again without the test
        // having to sleep.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        var later = await guest.JoinAsync(lobbyId, "1234");

        Assert.Equal([.. Enumerable.Repeat(CafeErrors.BadPassword, 5), CafeErrors.Rate], guesses);
        Assert.True(later.Success);
    }

    public static TheoryData<string, string> BadLobbies => new()
    {
        { """{"lobbyName":"نام ساختگی","scenarioName":"GodfatherClassic","scenarioCapacity":12,"serverId":1}""", CafeErrors.InvalidName },
        { """{"lobbyName":"@title","scenarioName":"GodfatherClassic","scenarioCapacity":12,"serverId":0}""", CafeErrors.InvalidSection },
        { """{"lobbyName":"@title","isPrivate":true,"scenarioName":"GodfatherClassic","scenarioCapacity":12,"serverId":1}""", CafeErrors.PasswordRequired },
        { """{"lobbyName":"@title","isPrivate":true,"password":"12345","scenarioName":"GodfatherClassic","scenarioCapacity":12,"serverId":1}""", CafeErrors.BadPasswordFormat },
        { """{"lobbyName":"@title","scenarioName":"GodfatherClassic","scenarioCapacity":13,"serverId":1}""", CafeErrors.InvalidScenarioCap },
        { """{"lobbyName":"@title","scenarioName":"NoSuchGame","scenarioCapacity":12,"serverId":1}""", CafeErrors.NotFound },
        { """{"lobbyName":"@title","scenarioName":"GodfatherClassic","scenarioCapacity":12,"serverId":1,"maxPlayers":51}""", CafeErrors.InvalidCapacity },
        { """{"lobbyName":"@title","scenarioName":"GodfatherClassic","scenarioCapacity":12,"serverId":1,"talkTime":900}""", CafeErrors.BadJson },
    };

    [Theory]
    [MemberData(nameof(BadLobbies))]
    public async Task A_lobby_is_made_only_from_valid_choices(string request, string code)
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await ScriptedPlayer.SignUpAsync(server, "hostess");
        var title = await host.FirstTitleAsync();

        // Sent as raw text so that missing and odd fields reach the server as written. The title
        // is filled in here because it has to be fetched from the running server first.
        await host.SendTextAsync($$"""{"action":"CreateLobby","requestId":"77","data":{{request.Replace("@title", title, StringComparison.Ordinal)}}}""");
        var refusal = await host.NextPushAsync(CafeEvents.Result, p => p.Data.GetProperty("requestId").GetString() == "77");

        Assert.Equal(code, refusal.Text("code"));
    }

    /// <summary>
    /// The guest never sends LeaveLobby: the second join alone takes them out of the first lobby.
    /// The first host sees the removal, and the guest can no longer chat there.
    /// </summary>
    [Fact]
    public async Task Joining_another_lobby_leaves_the_first()
    {
        await using var server = await RunningServer.StartAsync();
        await using var first = await ScriptedPlayer.SignUpAsync(server, "hostess");
        await using var second = await ScriptedPlayer.SignUpAsync(server, "hostman");
        await using var guest = await ScriptedPlayer.SignUpAsync(server, "guest01");
        var firstLobby = await first.CreateLobbyAsync();
        var secondLobby = await second.CreateLobbyAsync();
        (await guest.JoinAsync(firstLobby)).EnsureSuccess();

        (await guest.JoinAsync(secondLobby)).EnsureSuccess();
        var removed = await first.NextPushAsync(CafeEvents.Member.Removed);
        var staleChat = await guest.SendAsync(CafeActions.SendChat, new { lobbyId = firstLobby, text = "سلام" });

        Assert.Equal(guest.PlayerId, removed.Long("playerId"));
        Assert.Equal(CafeErrors.NotMember, staleChat.Code);
    }

    /// <summary>
    /// The host leaves first and the role goes to room[1], not room[2]. When room[2] leaves as the
    /// last member, the lobby is gone and an outsider's join finds nothing.
    /// </summary>
    [Fact]
    public async Task Leaving_passes_the_host_role_on_and_the_last_one_out_closes_the_lobby()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);
        await using var outsider = await ScriptedPlayer.SignUpAsync(server, "outsider");

        (await room.Host.SendAsync(CafeActions.LeaveLobby, new { lobbyId = room.LobbyId })).EnsureSuccess();
        // Awaited before room[1] leaves too, while that player is still there to hear of the
        // handover.
        var handedOver = await room[1].NextPushAsync(CafeEvents.Snapshot.HostTransferred);
        (await room[1].SendAsync(CafeActions.LeaveLobby, new { lobbyId = room.LobbyId })).EnsureSuccess();
        (await room[2].SendAsync(CafeActions.LeaveLobby, new { lobbyId = room.LobbyId })).EnsureSuccess();

        Assert.Equal(room[1].PlayerId, handedOver.Long("newHostId"));
        Assert.Equal(CafeErrors.NotFound, (await outsider.JoinAsync(room.LobbyId)).Code);
    }

    [Fact]
    public async Task Closing_tells_everyone_and_ends_the_lobby()
    {
        await using var server = await RunningServer.StartAsync();
        await using var room = await ScriptedRoom.FillAsync(server, 3);

        // The guest tries while the lobby is still open; after the host's command the refusal
        // could no longer be about the host role.
        var byGuest = await room[1].SendAsync(CafeActions.CloseLobby, new { lobbyId = room.LobbyId });
        (await room.Host.SendAsync(CafeActions.CloseLobby, new { lobbyId = room.LobbyId })).EnsureSuccess();
        var closed = await room[2].NextPushAsync(CafeEvents.Snapshot.LobbyClosed);

        Assert.Equal(CafeErrors.NotHost, byGuest.Code);
        Assert.Equal(room.LobbyId, closed.Long("lobbyId"));
        // Even someone who was a member until the closing cannot come back in.
        Assert.Equal(CafeErrors.NotFound, (await room[2].JoinAsync(room.LobbyId)).Code);
    }
}
