/*
 * Joins a lobby, pushes 1200 mutated frames at the session in bursts, and rejoins whenever the
 * damage has put it out of the lobby. Afterwards it restores the connection and the membership if
 * needed, then sends one undamaged chat line that must be heard. Enter is the way into the lobby
 * throughout and does nothing when the session is already there.
 */
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Lobby.Network;
using Quillmoor.TestSupport.Faults;

namespace Quillmoor.Client.Tests.Faults;

/// <summary>Thousands of damaged server frames fed to a session in a lobby: none may break it.</summary>
public sealed class MangledFramesTests
{
    /// <summary>
    /// The loop draws from these at random and mutates a copy, so an entry added here is covered
    /// without further changes.
    /// </summary>
    private static readonly string[] Frames =
    [
        """{"type":"CafeChat","data":{"playerId":4,"text":"سلام","displayName":"مینا"}}""",
        """{"type":"CafeEmoji","data":{"fromPlayerId":1,"targetPlayerId":2,"emojiId":"heart"}}""",
        """{"type":"ForceCloseMic","data":{"mode":"lock"}}""",
        """{"type":"ForceDisconnectVoice","data":{"reason":"kicked"}}""",
        """{"type":"GameSwapRequested","data":{"fromPlayerId":3}}""",
        """{"type":"GodRequested","data":{"fromPlayerId":3,"seat":102}}""",
        """{"type":"HostTransferred","data":{"hostPlayerId":9,"newHostId":4}}""",
        """{"type":"LobbySettingsChanged","data":{"changedBy":1,"isChatEnabled":false,"lobbyName":"تازه"}}""",
        """{"type":"MemberJoined","data":{"playerId":5,"displayName":"نو","seatNumber":3,"presence":"Seated"}}""",
        """{"type":"MemberReconnected","data":{"playerId":9,"pingMs":55}}""",
        """{"type":"MemberDisconnected","data":{"playerId":4}}""",
        """{"type":"MemberRemoved","data":{"playerId":10,"reason":"left","displayName":"رفت"}}""",
        """{"type":"MicChanged","data":{"playerId":3,"targetPlayerId":4,"locked":true,"mode":"lock"}}""",
        """{"type":"MovedToSpectator","data":{"playerId":4,"byPlayerId":9}}""",
        """{"type":"MuteChanged","data":{"kind":"mic","on":true,"mode":"lock","targetPlayerId":4}}""",
        """{"type":"MyPermissions","data":{"perms":["cafe.kick"]}}""",
        """{"type":"PlayerPingUpdated","data":{"playerId":3,"pingMs":80}}""",
        """{"type":"PlayerReaction","data":{"fromPlayerId":1,"targetPlayerId":2,"reactionType":"like"}}""",
        """{"type":"PresenceChanged","data":{"playerId":9,"state":"Away","pingMs":0}}""",
        """{"type":"RoleAssigned","data":{"playerId":4,"godSeat":101}}""",
        """{"type":"SeatChanged","data":{"playerId":4,"toSeat":7}}""",
        """{"type":"SpeakingStateUpdated","data":{"playerId":4,"isSpeaking":true}}""",
        """{"type":"Result","requestId":"1","data":{"success":true}}""",
        """{"type":"LobbyState","data":""" + Snapshot + "}",
    ];

    /// <summary>
    /// Lobby 5 with three members. Several frames name players 4 and 9, so they concern people who
    /// are in the room. Enter also builds its join reply from this.
    /// </summary>
    private static readonly string Snapshot = SessionRig.Snapshot(5, 9,
        [SessionRig.Member(9, "میزبان", 1), SessionRig.Member(SessionRig.Me, "سارا", 2), SessionRig.Member(4, "مینا", 3, "\"pingMs\":40")]);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_session_in_a_lobby_survives_damaged_frames_and_still_hears_the_next_good_one(int seed)
    {
        using var rig = new SessionRig();
        var mutator = new JsonMutator(seed);
        Enter(rig);

        for (var i = 0; i < 1200; i++)
        {
            // The pick uses the mutator's own Random, so the seed given to the mutator drives the
            // choice of frame as well.
            var frame = Frames[mutator.Random.Next(Frames.Length)];
            rig.Server.PushMessage(mutator.Mutate(frame));
            // A frame of the app runs after i = 7, 15 and so on up to 1199, 150 times in all, so
            // messages arrive eight to a step.
            if (i % 8 == 7)
                rig.App.Step();
            // A join needs an open socket, so a session that has lost its connection is left alone
            // here and brought back after the loop.
            if (rig.State.CurrentLobbyId == 0 && rig.Session.IsConnected)
                Enter(rig);
        }
        rig.App.Step(2);
        if (!rig.Session.IsConnected)
        {
            // Seven seconds give the session time to open a new socket, which the server must then
            // accept before a join can be sent.
            rig.App.Advance(7);
            rig.Server.AcceptConnection();
            rig.App.Step();
        }
        Enter(rig);

        rig.Heard.Clear();
        rig.Push("""{"type":"CafeChat","data":{"playerId":4,"text":"هنوز اینجایی؟","displayName":"مینا"}}""");
        Assert.Contains(rig.Heard, h => h.Contains("هنوز اینجایی؟", StringComparison.Ordinal));
    }

    private static void Enter(SessionRig rig)
    {
        // The loop calls in only when the lobby id is 0; this check is for 5, so the last call
        // also corrects any other id the damage left behind.
        if (rig.State.CurrentLobbyId == 5)
            return;
        var join = rig.Session.JoinLobbyAsync(5, null);
        // Cutting the snapshot's closing brace and adding the success flag turns the state into a
        // join reply: {"a":1} would become {"a":1,"success":true}.
        rig.Reply(Snapshot[..^1] + ",\"success\":true}");
        rig.App.Step();
        Assert.True(join.IsCompleted, "The join was not answered.");
    }
}
