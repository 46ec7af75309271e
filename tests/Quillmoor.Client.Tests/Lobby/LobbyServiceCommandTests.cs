/*
 * Pins the JSON that LobbyService puts on the wire for its commands, and what their callers get
 * back. A command sends one envelope of action, requestId and data, and returns a task that a
 * Result push with the same requestId completes. ServiceRig supplies the service, a server whose
 * Sent list records the traffic, and an app whose time the tests advance by hand. The remaining
 * tests cover a closed socket, a missing reply, two log lines and the forwarding of the socket's
 * connection events.
 */
using System.Text.Json.Nodes;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// The table's data is compared as text, so member order, explicit nulls and defaults all count.
/// Renaming or reordering a property of CreateLobbyFullRequest or UpdateLobbySettingsRequest, or
/// changing a default such as maxPlayers 19, breaks its row. Unset settings go out as null so they
/// can be told from real values, while unset create options go out as their defaults: talkTime is
/// null in the first and 0 in the second.
/// </summary>
public sealed class LobbyServiceCommandTests
{
    /// <summary>Every operation with what it must put on the wire: the action, then the data exactly.</summary>
    private static readonly Dictionary<string, (Func<LobbyService, Task> Call, string Action, string Data)> Commands = new()
    {
        ["JoinSection"] = (s => s.JoinSection(3, null), "JoinSection", """{"sectionId":3,"search":null}"""),
        ["CreateLobby"] = (s => s.CreateLobby(new CreateLobbyFullRequest { lobbyName = "کافه", hostPlayerId = 9 }), "CreateLobby",
            """{"lobbyName":"کافه","hostPlayerId":9,"isPrivate":false,"password":null,"scenarioName":null,"scenarioCapacity":0,"backgroundSkin":0,"seatDesign":0,"tableDesign":1,"hostTableDesign":1,"isVoiceEnabled":true,"isChatEnabled":true,"postGameReturnLoop":false,"requireHostApprove":false,"introTime":0,"talkTime":0,"challengeTime":0,"defenseTime":0,"lastWordsTime":0,"votingTime":0,"nightTime":0,"vantorNightTime":0,"citizenNightTime":0,"chaosDayTime":0,"serverId":0,"maxPlayers":19}"""),
        ["JoinLobby"] = (s => s.JoinLobby(5, null), "JoinLobby", """{"lobbyId":5,"password":null}"""),
        ["JoinLobbyPassword"] = (s => s.JoinLobby(5, "0123"), "JoinLobby", """{"lobbyId":5,"password":"0123"}"""),
        ["LeaveLobby"] = (s => s.LeaveLobby(5), "LeaveLobby", """{"lobbyId":5}"""),
        ["CloseLobby"] = (s => s.CloseLobby(5), "CloseLobby", """{"lobbyId":5}"""),
        ["ReconnectLobby"] = (s => s.ReconnectLobby(5), "ReconnectLobby", """{"lobbyId":5}"""),
        ["GetState"] = (s => s.GetState(5), "GetState", """{"lobbyId":5}"""),
        ["UpdateSettings"] = (s => s.UpdateSettings(5, new UpdateLobbySettingsRequest { lobbyName = "x" }), "UpdateSettings",
            """{"lobbyId":5,"settings":{"lobbyName":"x","scenarioName":null,"backgroundSkin":null,"seatDesign":null,"tableDesign":null,"hostTableDesign":null,"isVoiceEnabled":null,"isChatEnabled":null,"postGameReturnLoop":null,"requiresApproval":null,"requireHostApprove":null,"isPrivate":null,"password":null,"scenarioCapacity":null,"talkTime":null,"challengeTime":null,"vantorNightTime":null,"citizenNightTime":null,"chaosDayTime":null,"defenseTime":null,"lastWordsTime":null,"votingTime":null,"introTime":null,"nightTime":null}}"""),
        ["TakeCafeSeat"] = (s => s.TakeCafeSeat(5, 4), "TakeCafeSeat", """{"lobbyId":5,"seatNumber":4}"""),
        ["ChangeCafeSeat"] = (s => s.ChangeCafeSeat(5, 19), "ChangeCafeSeat", """{"lobbyId":5,"seatNumber":19}"""),
        ["LeaveCafeSeat"] = (s => s.LeaveCafeSeat(5), "LeaveCafeSeat", """{"lobbyId":5}"""),
        ["ApproveSit"] = (s => s.ApproveSit(5, 8, true), "ApproveSit", """{"lobbyId":5,"targetPlayerId":8,"accept":true}"""),
        ["RejectSit"] = (s => s.ApproveSit(5, 8, false), "RejectSit", """{"lobbyId":5,"targetPlayerId":8,"accept":false}"""),
        ["ReserveGameSeat"] = (s => s.ReserveGameSeat(5, 3), "ReserveGameSeat", """{"lobbyId":5,"gameSeat":3}"""),
        ["RequestGameSwap"] = (s => s.RequestGameSwap(5, 6), "RequestGameSwap", """{"lobbyId":5,"gameSeat":6}"""),
        ["RespondGameSwap"] = (s => s.RespondGameSwap(5, 8, false), "RespondGameSwap", """{"lobbyId":5,"requesterId":8,"accept":false}"""),
        ["RequestGod"] = (s => s.RequestGod(5, 102), "RequestGod", """{"lobbyId":5,"godSeat":102}"""),
        ["AssignGod"] = (s => s.AssignGod(5, 8, 101), "AssignGod", """{"lobbyId":5,"targetPlayerId":8,"godSeat":101}"""),
        ["ToggleReady"] = (s => s.ToggleReady(5), "ToggleReady", """{"lobbyId":5}"""),
        ["CanStartMatch"] = (s => s.CanStartMatch(5), "CanStartMatch", """{"lobbyId":5}"""),
        ["TransferHost"] = (s => s.TransferHost(5, 8), "TransferHost", """{"lobbyId":5,"newHostId":8}"""),
        ["Kick"] = (s => s.Kick(5, 8), "Kick", """{"lobbyId":5,"targetPlayerId":8}"""),
        ["ForceToSpectator"] = (s => s.ForceToSpectator(5, 8), "ForceToSpectator", """{"lobbyId":5,"targetPlayerId":8}"""),
        ["BanPlayer"] = (s => s.BanPlayer(5, 8), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"scope":"lobby","durationHours":0}"""),
        ["BanForNoHours"] = (s => s.BanPlayerWithDuration(5, 8, 0), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"scope":"lobby","durationHours":0}"""),
        ["BanForNegativeHours"] = (s => s.BanPlayerWithDuration(5, 8, -5), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"scope":"lobby","durationHours":0}"""),
        ["BanForAnHour"] = (s => s.BanPlayerWithDuration(5, 8, 1), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"scope":"global","durationHours":1}"""),
        ["BanForAWeek"] = (s => s.BanPlayerWithDuration(5, 8, 168), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"scope":"global","durationHours":168}"""),
        ["UnbanPlayer"] = (s => s.UnbanPlayer(5, 12), "UnbanPlayer", """{"lobbyId":5,"banId":12}"""),
        ["BanWithoutReason"] = (s => s.BanPlayer(5, 8, null, null, 24), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"reason":"","scope":"lobby","durationHours":24}"""),
        ["BanWithReason"] = (s => s.BanPlayer(5, 8, "spam", "global", -3), "BanPlayer", """{"lobbyId":5,"targetPlayerId":8,"reason":"spam","scope":"global","durationHours":-3}"""),
        ["BringBackSeat"] = (s => s.BringBackSeat(5, 8), "BringBackSeat", """{"lobbyId":5,"targetPlayerId":8}"""),
        ["ToggleMicMute"] = (s => s.ToggleMicMute(5, 8, true), "ToggleMicMute", """{"lobbyId":5,"targetPlayerId":8,"mute":true}"""),
        ["ToggleChatMute"] = (s => s.ToggleChatMute(5, 8, false), "ToggleChatMute", """{"lobbyId":5,"targetPlayerId":8,"mute":false}"""),
        ["ToggleEmojiMute"] = (s => s.ToggleEmojiMute(5, 8, true), "ToggleEmojiMute", """{"lobbyId":5,"targetPlayerId":8,"mute":true}"""),
        ["MicLock"] = (s => s.MicLock(5, 8, true), "MicLock", """{"lobbyId":5,"targetPlayerId":8,"on":true}"""),
        ["MicClose"] = (s => s.MicClose(5, 8), "MicClose", """{"lobbyId":5,"targetPlayerId":8}"""),
        ["SelfOpenMic"] = (s => s.SelfOpenMic(5), "SelfOpenMic", """{"lobbyId":5}"""),
        ["SendChat"] = (s => s.SendChat(5, "سلام"), "SendChat", """{"lobbyId":5,"text":"سلام"}"""),
        ["Emoji"] = (s => s.SendReaction(5, 8, "emoji", "heart"), "Emoji", """{"lobbyId":5,"targetPlayerId":8,"reactionType":"emoji","type":"emoji","emojiId":"heart"}"""),
        ["Like"] = (s => s.SendReaction(5, 8, "like", null), "Like", """{"lobbyId":5,"targetPlayerId":8,"reactionType":"like","type":"like","emojiId":null}"""),
        ["Dislike"] = (s => s.SendReaction(5, 8, "dislike", null), "Dislike", """{"lobbyId":5,"targetPlayerId":8,"reactionType":"dislike","type":"dislike","emojiId":null}"""),
        ["CapitalLike"] = (s => s.SendReaction(5, 8, "Like", null), "PlayerReaction", """{"lobbyId":5,"targetPlayerId":8,"reactionType":"Like","type":"Like","emojiId":null}"""),
        ["NoReactionType"] = (s => s.SendReaction(5, 8, null, null), "PlayerReaction", """{"lobbyId":5,"targetPlayerId":8,"reactionType":null,"type":null,"emojiId":null}"""),
        ["CreateInvite"] = (s => s.CreateInvite(5), "CreateInvite", """{"lobbyId":5}"""),
        ["AcceptInvite"] = (s => s.AcceptInvite("inv"), "AcceptInvite", """{"token":"inv"}"""),
        ["ReportPlayer"] = (s => s.ReportPlayer(5, 8, "bad words"), "ReportPlayer", """{"lobbyId":5,"targetPlayerId":8,"reason":"bad words"}"""),
        ["ListReports"] = (s => s.ListReports(5), "ListReports", """{"lobbyId":5}"""),
        ["GrantRole"] = (s => s.GrantRole(5, 8, "God1"), "GrantRole", """{"lobbyId":5,"targetPlayerId":8,"role":"God1"}"""),
        ["UpdateSpeakingState"] = (s => s.UpdateSpeakingState(5, true), "UpdateSpeakingState", """{"lobbyId":5,"isSpeaking":true}"""),
        ["GetLiveKitToken"] = (s => s.GetLiveKitToken(5), "GetLiveKitToken", """{"lobbyId":5}"""),
        ["ListBans"] = (s => s.ListBans(5), "ListBans", """{"lobbyId":5}"""),
        ["ListGlobalBans"] = (s => s.ListGlobalBans(), "ListGlobalBans", "{}"),
    };

    /// <summary>
    /// A key names a test case and need not match the action, since several rows may send the same
    /// one with other arguments. Keys have to be unique: with this initializer form a repeated key
    /// replaces the earlier row without an error, and that case would no longer run.
    /// </summary>
    public static TheoryData<string> CommandNames => [.. Commands.Keys];

    /// <summary>
    /// The ban rows show two forms. BanPlayerWithDuration derives the scope from the hours: 1 or
    /// 168 gives "global" with those hours, while 0 or -5 gives "lobby" with 0. The BanPlayer
    /// overload with a reason sends the hours as given, even -3, turns a null reason into an empty
    /// string and a null scope into "lobby". The short BanPlayer sends no reason member.
    /// </summary>
    [Theory]
    [MemberData(nameof(CommandNames))]
    public void Each_command_sends_its_action_and_exact_data_and_hands_back_the_reply(string name)
    {
        // The action is stored apart from the call because one method can send different actions:
        // ApproveSit with true sends ApproveSit, with false RejectSit, and both still carry the
        // accept member.
        var (call, action, data) = Commands[name];
        using var rig = new ServiceRig();
        var reply = call(rig.Service);

        // Request ids start at 1 for a new rig, which is why the id can be written out here.
        // Single also proves that the command sent nothing besides its own message.
        Assert.Equal($$"""{"action":"{{action}}","requestId":"1","data":{{data}}}""", Assert.Single(rig.Server.Sent));
        // The id sits inside data here and beside data in the next test; a reply is matched to its
        // command either way.
        rig.Push("""{"type":"Result","data":{"requestId":"1","success":false,"error":"nope"}}""");
        // A refusal still completes the task successfully. Callers have to read success and error
        // themselves, because success:false does not become an exception.
        Assert.True(reply.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_reply_is_handed_back_unchanged_whatever_it_says()
    {
        using var rig = new ServiceRig();
        var reply = rig.Service.JoinLobby(5, null);
        rig.Push("""{"type":"Result","requestId":"1","data":{"success":false,"code":"FULL","extra":[1,{"a":null}]}}""");
        // The caller receives the data node alone, without the envelope's type and requestId, and
        // nested arrays and nulls survive.
        Assert.Equal("""{"success":false,"code":"FULL","extra":[1,{"a":null}]}""", (await reply.Done()).ToJsonString());
    }

    [Fact]
    public async Task Listing_bans_while_closed_logs_the_call_and_fails_as_not_connected()
    {
        using var rig = new ServiceRig(connect: false);
        // The call itself does not throw on a closed socket. The failure is carried by the
        // returned task, so a caller that drops the task misses it.
        var list = rig.Service.ListBans(7);

        // The log entry is written even though the command cannot be sent.
        Assert.Contains(rig.App.Engine.Log.Recent, e => e.Message == "[LobbyService] ListBans called lobbyId=7 connected=False");
        Assert.Equal("Socket is not connected", (await Assert.ThrowsAsync<InvalidOperationException>(() => list.Done())).Message);
    }

    [Fact]
    public async Task A_timed_ban_without_a_reply_fails_after_8_seconds_with_the_action_sent()
    {
        using var rig = new ServiceRig();
        var ban = rig.Service.BanPlayerWithDuration(5, 8, 24);
        rig.App.Advance(7.9);
        Assert.False(ban.IsCompleted);
        // 7.9 + 0.15 = 8.05 seconds, just past the limit, where 7.9 alone left the task pending.
        rig.App.Advance(0.15);
        // The exception's message is the action on the wire, BanPlayer, and not the method called,
        // BanPlayerWithDuration.
        Assert.Equal("BanPlayer", (await Assert.ThrowsAsync<TimeoutException>(() => ban.Done())).Message);
    }

    /// <summary>
    /// SendReaction picks its action from the reaction type, with regard to letter case: "emoji",
    /// "like" and "dislike" become Emoji, Like and Dislike, while "Like" or null goes out as
    /// PlayerReaction. The log shows the action picked, here Dislike, and not the type passed in.
    /// </summary>
    [Fact]
    public void A_reaction_is_logged_with_its_action_lobby_and_target()
    {
        using var rig = new ServiceRig();
        // No reply is pushed, so the task is left unawaited; the log entry is there as soon as the
        // call returns.
        _ = rig.Service.SendReaction(5, 8, "dislike", null);
        Assert.Contains(rig.App.Engine.Log.Recent, e => e.Message == "[React] ws Dislike lobby=5 target=8");
    }

    [Fact]
    public void The_service_forwards_the_socket_opening_and_drops()
    {
        using var rig = new ServiceRig(connect: false);
        var heard = new List<string>();
        // The handlers are attached before Connect, so the opening cannot be missed.
        rig.Service.OnConnected += () => heard.Add("up");
        rig.Service.OnDisconnected += () => heard.Add("down");
        // Connect is started but not awaited, since the server accepts the connection on the next
        // line.
        _ = rig.Service.Connect(SocketRig.Token, SocketRig.Url);
        rig.Server.AcceptConnection();
        // The app is stepped after the acceptance, and again after the drop, so that it takes in
        // the change before the state is checked.
        rig.App.Step();
        Assert.True(rig.Service.IsConnected);
        rig.Server.Drop();
        rig.App.Step();

        // Comparing the whole list proves that both events were raised once and in this order.
        Assert.Equal(["up", "down"], heard);
        Assert.False(rig.Service.IsConnected);
    }
}
