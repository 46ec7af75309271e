/*
 * Feeds raw server messages to the service and checks which events come out of them. A message
 * goes in through rig.Push, the service decodes it by its type and raises events, and a
 * PushRecorder subscribed beforehand keeps them as lines of text in Heard. Tests compare that
 * list, so an event too many fails as surely as one missing. The last tests add a voice session,
 * whose microphone and host lock some pushes change besides raising their event.
 */
using Quillmoor.Lobby.Core;

namespace Quillmoor.Client.Tests.Lobby;

/// <summary>
/// Many expected texts are the printed form of a record, such as "RoleAssigned { PlayerId = 3,
/// GodSeat = 101 }", so renaming, adding or reordering a record's properties changes them.
/// </summary>
public sealed class LobbyServiceDecodingTests
{
    /// <summary>
    /// Absent members take a second name or a default: newHostId before hostPlayerId,
    /// targetPlayerId before playerId, -1 for a ping, 101 for a god seat. Numbers in quotes are
    /// accepted. An empty string counts as present for displayName and for the message of
    /// MovedToSpectator, but Kicked replaces an empty message with its standard text. The seat is
    /// narrowed to 16 bits, so 65537 comes out as 65537 - 65536 = 1.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"LobbyState","data":{"lobbyId":5,"members":[]}}""", """State {"lobbyId":5,"members":[]}""")]
    [InlineData("""{"type":"HostTransferred","data":{"newHostId":8,"hostPlayerId":9}}""", "HostTransferred 8")]
    [InlineData("""{"type":"HostTransferred","data":{"hostPlayerId":9}}""", "HostTransferred 9")]
    [InlineData("""{"type":"Kicked","data":{}}""", "Kicked { Reason = kick, Kind = kick, Scope = , Message = شما از لابی خارج شدید., LobbyId = 0 }")]
    [InlineData("""{"type":"Kicked","data":{"kind":"ban","message":"","scope":"global","lobbyId":"5"}}""", "Kicked { Reason = ban, Kind = ban, Scope = global, Message = شما از لابی خارج شدید., LobbyId = 5 }")]
    [InlineData("""{"type":"Kicked","data":{"message":"برو"}}""", "Kicked { Reason = kick, Kind = kick, Scope = , Message = برو, LobbyId = 0 }")]
    [InlineData("""{"type":"LobbyClosed","data":{"lobbyId":5}}""", """LobbyClosed {   "lobbyId": 5 }""")]
    [InlineData("""{"type":"SeatChanged","data":{"playerId":"42","toSeat":7}}""", "SeatChanged 42 7")]
    [InlineData("""{"type":"SeatChanged","data":{"playerId":42}}""", "SeatChanged 42 0")]
    [InlineData("""{"type":"SeatChanged","data":{"playerId":42,"toSeat":65537}}""", "SeatChanged 42 1")]
    [InlineData("""{"type":"CafeChat","data":{"playerId":4,"text":"سلام","displayName":"مینا"}}""", "Chat 4 سلام مینا")]
    [InlineData("""{"type":"CafeChat","data":{"playerId":4,"text":12}}""", "Chat 4 12 ")]
    [InlineData("""{"type":"PlayerReaction","data":{"fromPlayerId":1,"targetPlayerId":2,"reactionType":"like"}}""", "Reaction 1 2 like (none)")]
    [InlineData("""{"type":"CafeEmoji","data":{"fromPlayerId":1,"targetPlayerId":2,"emojiId":"heart"}}""", "Reaction 1 2 emoji heart")]
    [InlineData("""{"type":"CafeEmoji","data":{"fromPlayerId":1}}""", "Reaction 1 0 emoji ")]
    [InlineData("""{"type":"PlayerPingUpdated","data":{"playerId":3}}""", "Ping 3 -1")]
    [InlineData("""{"type":"PlayerPingUpdated","data":{"playerId":3,"pingMs":"80"}}""", "Ping 3 80")]
    [InlineData("""{"type":"MicChanged","data":{"playerId":3,"targetPlayerId":4,"locked":true,"mode":"lock"}}""", "MicChanged { PlayerId = 4, Locked = True, Mode = lock }")]
    [InlineData("""{"type":"MicChanged","data":{"playerId":3}}""", "MicChanged { PlayerId = 3, Locked = False, Mode =  }")]
    [InlineData("""{"type":"SpeakingStateUpdated","data":{"playerId":3,"isSpeaking":true}}""", "SpeakingChanged { PlayerId = 3, IsSpeaking = True, Level = 0 }")]
    [InlineData("""{"type":"MovedToSpectator","data":{"playerId":3,"byPlayerId":1}}""", "MovedToSpectator { PlayerId = 3, ByPlayerId = 1, Message = شما به پشت شیشه منتقل شدید. }")]
    [InlineData("""{"type":"MovedToSpectator","data":{"playerId":3,"message":""}}""", "MovedToSpectator { PlayerId = 3, ByPlayerId = 0, Message =  }")]
    [InlineData("""{"type":"ForceDisconnectVoice","data":{"reason":"kicked"}}""", "ForceDisconnectVoiceEvent { Reason = kicked }")]
    [InlineData("""{"type":"GameSwapRequested","data":{"playerId":3,"fromName":"رضا","seat":4}}""", "GameSwapRequested { FromPlayerId = 3, FromName = رضا, GameSeat = 4 }")]
    [InlineData("""{"type":"GameSwapRequested","data":{"fromPlayerId":3}}""", "GameSwapRequested { FromPlayerId = 3, FromName = , GameSeat = 0 }")]
    [InlineData("""{"type":"GodRequested","data":{"fromPlayerId":3,"seat":102}}""", "GodRequested { PlayerId = 3, Name = , GodSeat = 102 }")]
    [InlineData("""{"type":"GodRequested","data":{"playerId":3,"displayName":"","name":"X"}}""", "GodRequested { PlayerId = 3, Name = , GodSeat = 101 }")]
    [InlineData("""{"type":"RoleAssigned","data":{"playerId":3,"godSeat":101}}""", "RoleAssigned { PlayerId = 3, GodSeat = 101 }")]
    [InlineData("""{"type":"LobbySettingsChanged","data":{"changedBy":1}}""", "LobbySettingsChanged { ChangedBy = 1 }")]
    [InlineData("""{"type":"MyPermissions","data":{"perms":["cafe.kick"]}}""", """MyPermissions {   "perms": [     "cafe.kick"   ] }""")]
    [InlineData("""{"type":"MemberRemoved","data":{"playerId":3,"reason":"left","displayName":"مینا"}}""", "MemberLeft 3", "MemberRemovedWithReason { PlayerId = 3, DisplayName = مینا, Reason = left }")]
    [InlineData("""{"type":"Result","data":{"token":"t1","room":"lobby-5"}}""", "LiveKitTokenReceived { Token = t1, Room = lobby-5 }")]
    [InlineData("""{"type":"Result","data":{"data":{"token":"t2"}}}""", "LiveKitTokenReceived { Token = t2, Room =  }")]
    [InlineData("""{"type":"Result","data":{"success":true}}""")]
    [InlineData("""{"type":"lobbystate","data":{"lobbyId":5}}""")]
    [InlineData("""{"type":"MemberJoined","data":{"playerId":5}}""")]
    [InlineData("""{"type":"Connected","data":{}}""")]
    [InlineData("""{"type":"SomethingNew","data":{"playerId":"abc"}}""")]
    public void A_push_becomes_its_event_or_record(string push, params string[] expected)
    {
        using var rig = new ServiceRig();
        // The recorder has to subscribe before the push, or it would miss the events.
        var recorder = new PushRecorder(rig.Service);
        rig.Push(push);
        // Rows without expected text must leave the list empty: type names are matched by letter
        // case, so "lobbystate" is not LobbyState, and a Result raises an event when it holds a
        // token, directly or one data level down. MemberRemoved raises two events, MemberLeft
        // first.
        Assert.Equal(expected, recorder.Heard);
    }

    /// <summary>
    /// A state, when sent, decides for PresenceChanged and MemberReconnected, and "Online" is the
    /// value that means connected. Without one, MemberReconnected counts as connected and
    /// PresenceChanged does not. MemberDisconnected means disconnected even with "Online".
    /// </summary>
    [Theory]
    [InlineData("PresenceChanged", """ "state":"Online" """, true)]
    [InlineData("PresenceChanged", """ "state":"Away" """, false)]
    [InlineData("PresenceChanged", """ "x":0 """, false)]
    [InlineData("MemberReconnected", """ "x":0 """, true)]
    [InlineData("MemberReconnected", """ "state":"Away" """, false)]
    [InlineData("MemberDisconnected", """ "state":"Online" """, false)]
    public void Presence_pushes_say_whether_the_member_is_connected(string type, string member, bool connected)
    {
        using var rig = new ServiceRig();
        var recorder = new PushRecorder(rig.Service);
        // With three dollar signs a hole takes three braces, so the last two after member are
        // JSON's own and close data and the message.
        rig.Push($$$"""{"type":"{{{type}}}","data":{"playerId":6,{{{member}}}}}""");
        Assert.Equal($"PresenceChanged {{ PlayerId = 6, IsConnected = {connected}, PingMs = -1 }}", Assert.Single(recorder.Heard));
    }

    /// <summary>
    /// A member that is present but unreadable is not replaced by its default: an explicit null
    /// toSeat drops the message, while an absent one gives 0. A ping has to be a whole number that
    /// fits an int, so 99999999999, above 2147483647, and 1.5 are both refused.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"SeatChanged","data":{"playerId":"abc","toSeat":2}}""")]
    [InlineData("""{"type":"SeatChanged","data":{"playerId":3,"toSeat":null}}""")]
    [InlineData("""{"type":"CafeChat","data":{"playerId":{"id":3}}}""")]
    [InlineData("""{"type":"SpeakingStateUpdated","data":{"playerId":3,"isSpeaking":"maybe"}}""")]
    [InlineData("""{"type":"PlayerPingUpdated","data":{"playerId":3,"pingMs":99999999999}}""")]
    [InlineData("""{"type":"PlayerPingUpdated","data":{"playerId":3,"pingMs":1.5}}""")]
    [InlineData("""{"type":"SectionLobbyList","data":{"data":{"x":1}}}""")]
    public void A_member_of_the_wrong_type_drops_the_message_and_the_next_is_still_handled(string push)
    {
        using var rig = new ServiceRig();
        var recorder = new PushRecorder(rig.Service);
        rig.Push(push);
        rig.Push("""{"type":"HostTransferred","data":{"newHostId":8}}""");
        // The single entry shows both that the bad message published nothing and that the one
        // after it was handled.
        Assert.Equal(["HostTransferred 8"], recorder.Heard);
    }

    [Fact]
    public void A_member_removal_whose_first_handler_fails_publishes_no_reason()
    {
        using var rig = new ServiceRig();
        rig.App.ExpectError("[LobbySocket] Message dropped: session broke");
        var recorder = new PushRecorder(rig.Service);
        // This handler is added after the recorder's, so the recorder hears MemberLeft first. The
        // exception then ends the handling of this message before the second event,
        // MemberRemovedWithReason, is raised.
        rig.Service.OnMemberLeft += _ => throw new InvalidOperationException("session broke");
        rig.Push("""{"type":"MemberRemoved","data":{"playerId":3}}""");
        Assert.Equal(["MemberLeft 3"], recorder.Heard);
    }

    /// <summary>
    /// The array may be data itself or sit under lobbies or data. Where none is found, an empty
    /// list is still published. Entries are judged one by one: of the eight in the mixed row, those
    /// with ids 1 and 5 survive, since the others are not objects or have an unreadable id or name.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"SectionLobbyList","data":[{"lobbyId":1,"lobbyName":"الف"},{"lobbyId":"2","lobbyName":"ب"}]}""", "Lobbies [1 الف, 2 ب]")]
    [InlineData("""{"type":"SectionLobbyList","data":{"lobbies":[{"lobbyId":3,"lobbyName":"پ"}]}}""", "Lobbies [3 پ]")]
    [InlineData("""{"type":"SectionLobbyList","data":{"data":[{"lobbyId":4}]}}""", "Lobbies [4 ]")]
    [InlineData("""{"type":"SectionLobbyList","data":[null,{"lobbyId":1,"lobbyName":"الف"},7,"x",[],{"lobbyId":"x"},{"lobbyId":2,"lobbyName":{}},{"lobbyId":5,"lobbyName":"ب"}]}""", "Lobbies [1 الف, 5 ب]")]
    [InlineData("""{"type":"SectionLobbyList","data":[1,2]}""", "Lobbies []")]
    [InlineData("""{"type":"SectionLobbyList","data":null}""", "Lobbies []")]
    [InlineData("""{"type":"SectionLobbyList","data":{"sectionId":1}}""", "Lobbies []")]
    public void A_section_lobby_list_is_read_from_data_or_lobbies(string push, string expected)
    {
        using var rig = new ServiceRig();
        var recorder = new PushRecorder(rig.Service);
        rig.Push(push);
        Assert.Equal([expected], recorder.Heard);
    }

    /// <summary>
    /// Mode "lock" sets Locked in the record, a missing mode is read as "close", and an unknown
    /// mode leaves the host lock as it was while the record says False. The "{}" row starts
    /// unlocked, so there the push has to close the microphone itself.
    /// </summary>
    [Theory]
    [InlineData("""{"mode":"lock"}""", true, true, "MicChanged { PlayerId = 77, Locked = True, Mode = lock }")]
    [InlineData("{}", false, false, "MicChanged { PlayerId = 77, Locked = False, Mode = close }")]
    [InlineData("""{"mode":"other"}""", true, true, "MicChanged { PlayerId = 77, Locked = False, Mode = other }")]
    public void A_forced_mic_close_closes_the_microphone_and_moves_the_host_lock(string data, bool lockedBefore, bool lockedAfter, string record)
    {
        using var rig = new ServiceRig();
        // The push names no player; the 77 in the expected record is the signed-in local player.
        LocalPlayers.SignIn(rig.App.Engine, 77);
        var voice = new LobbyVoice(rig.App.Engine).Session;
        voice.IsHardMutedByHost = lockedBefore;
        voice.EnableMic();
        var recorder = new PushRecorder(rig.Service);

        rig.Push($$"""{"type":"ForceCloseMic","data":{{data}}}""");

        Assert.False(voice.IsMicEnabled);
        Assert.Equal(lockedAfter, voice.IsHardMutedByHost);
        Assert.Equal([record], recorder.Heard);
    }

    /// <summary>
    /// The lock moves when the target is the local player and the kind is "mic". Then on with
    /// "lock" sets it, on with "close" clears it, on with another mode leaves it, and off clears it
    /// whatever the mode.
    /// </summary>
    [Theory]
    [InlineData(77, "mic", true, "lock", false, true)]
    [InlineData(77, "mic", true, "close", true, false)]
    [InlineData(77, "mic", true, "other", true, true)]
    [InlineData(77, "mic", false, "lock", true, false)]
    [InlineData(77, "chat", true, "lock", false, false)]
    [InlineData(78, "mic", true, "lock", false, false)]
    public void A_mute_of_the_local_microphone_moves_the_host_lock_only(long target, string kind, bool on, string mode, bool before, bool after)
    {
        using var rig = new ServiceRig();
        LocalPlayers.SignIn(rig.App.Engine, 77);
        var voice = new LobbyVoice(rig.App.Engine).Session;
        voice.EnableMic();
        voice.IsHardMutedByHost = before;
        var recorder = new PushRecorder(rig.Service);

        // The flag is spelled out because a bool would be inserted as "True", which is not valid
        // JSON.
        rig.Push($$$"""{"type":"MuteChanged","data":{"targetPlayerId":{{{target}}},"targetName":"x","byPlayerId":1,"kind":"{{{kind}}}","on":{{{(on ? "true" : "false")}}},"mode":"{{{mode}}}"}}""");

        // In the "close" row the lock goes from true to false, yet the microphone stays closed:
        // !(true || false) is false. It stays open in the "chat" row and the row for player 78,
        // where no lock came on.
        Assert.Equal(after, voice.IsHardMutedByHost);
        // The push neither closes nor opens the microphone itself: a lock that comes on closes it, by the session's own rule, and an unlock leaves it closed.
        Assert.Equal(!(before || after), voice.IsMicEnabled);
        // The event is published even when the push is for another player or kind and leaves the
        // lock alone.
        Assert.Single(recorder.Heard);
    }

    [Fact]
    public void Without_a_voice_session_the_mic_pushes_still_publish()
    {
        // No LobbyVoice is built and nobody is signed in here, so both handlers have to get by
        // without a session and still raise their events.
        using var rig = new ServiceRig();
        var recorder = new PushRecorder(rig.Service);
        rig.Push("""{"type":"ForceCloseMic","data":{"mode":"lock"}}""");
        rig.Push("""{"type":"MuteChanged","data":{"kind":"mic","on":true,"mode":"lock"}}""");
        Assert.Equal(2, recorder.Heard.Count);
    }
}
