/*
 * Checks how the voice session gets from ConnectLobby to a joined room, and what it leaves behind
 * when that is refused, cut short or ended. Each test builds its own VoiceRig, a seated player
 * with voice on, and plays both the lobby server and the voice room by hand. ConnectLobby is
 * started without being awaited, a Step lets the token request go out, Answer replies to it, and
 * the newest fake room is then joined, refused or ended. The Step has to come before Answer, which
 * replies to the last command sent. Advance lets the session's waits run out.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Services;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceConnectTests
{
    /// <summary>
    /// Each value names one change to the rig's seated player or lobby that takes away the right to
    /// speak.
    /// </summary>
    public enum Picture
    {
        Spectator,
        Unseated,
        VoiceOff,
        NotAMember,
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-4L)]
    public void No_lobby_id_does_nothing_at_all(long lobbyId)
    {
        using var rig = new VoiceRig();
        // Counted after the rig is built, so that only lines logged by the connect itself would
        // make a difference.
        var lines = rig.App.Engine.Log.Recent.Count;
        rig.Session.ConnectLobby(lobbyId).Forget();
        rig.App.Step();

        Assert.Empty(rig.Sent("GetLiveKitToken"));
        Assert.Equal(lines, rig.App.Engine.Log.Recent.Count);
    }

    [Theory]
    [InlineData(Picture.Spectator)]
    [InlineData(Picture.Unseated)]
    [InlineData(Picture.VoiceOff)]
    [InlineData(Picture.NotAMember)]
    public void A_player_without_the_right_to_speak_asks_for_no_token(Picture picture)
    {
        // The rig starts with every condition met (seat 3, voice on, a member), so each case shows
        // that its one change is enough to stop the request.
        using var rig = new VoiceRig();
        switch (picture)
        {
            case Picture.Spectator:
                rig.Me.IsSpectator = true;
                break;
            case Picture.Unseated:
                rig.Me.SeatNumber = 0;
                break;
            case Picture.VoiceOff:
                rig.Lobby.State.IsVoiceEnabled = false;
                break;
            case Picture.NotAMember:
                rig.Lobby.State.Members.RemoveAll(m => m.PlayerId == VoiceRig.PlayerId);
                break;
        }
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();

        Assert.Empty(rig.Sent("GetLiveKitToken"));
        Assert.Empty(rig.Rooms.Rooms);
        Assert.False(rig.Session.IsBusy);
    }

    /// <summary>
    /// The room is built but never answers, so the first connect stays under way throughout. At 7.5
    /// seconds a second call for lobby 12 is reported as already connecting, and one for 13 as
    /// busy. At 7.5 + 3 = 10.5 seconds the same call for 12 is reported as busy too. One token
    /// request and one room at the end show that none of the three later calls started anything.
    /// </summary>
    [Fact]
    public void A_connect_under_way_is_never_replaced_and_an_old_one_is_told_apart_after_ten_seconds()
    {
        using var rig = new VoiceRig();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        rig.Answer("""{"token":"t","url":"ws://a/voice/v1/rtc"}""");

        rig.App.Advance(7.5);
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.Session.ConnectLobby(13).Forget();
        rig.App.Advance(3);
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();

        // Only the start of the line is compared, so the test doesn't depend on how the elapsed
        // time is written after "7.5".
        Assert.Contains(rig.App.Engine.Log.Recent, e => e.Message.StartsWith("[Voice] already connecting to 12 (7.5", StringComparison.Ordinal));
        Assert.True(rig.Logged("[Voice] busy with lobby 12, cannot connect to 13 now"));
        Assert.True(rig.Logged("[Voice] busy with lobby 12, cannot connect to 12 now"));
        Assert.Single(rig.Sent("GetLiveKitToken"));
        Assert.Single(rig.Rooms.Rooms);
    }

    [Fact]
    public void Connecting_to_the_joined_lobby_again_leaves_the_room_alone()
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();

        Assert.True(rig.Logged("[Voice] already connected to 12, skip"));
        Assert.Single(rig.Rooms.Rooms);
        Assert.False(room.WasLeft);
    }

    /// <summary>
    /// The token request for 13 is left unanswered, so the old room, its track and its microphone
    /// holder must be gone while the new connect is still waiting.
    /// </summary>
    [Fact]
    public void Another_lobby_leaves_the_joined_room_with_all_it_held_before_asking_for_its_token()
    {
        using var rig = new VoiceRig();
        var first = rig.Join();
        Assert.NotNull(rig.Session.LocalTrack);
        rig.Lobby.State.CurrentLobbyId = 13;

        rig.Session.ConnectLobby(13).Forget();
        rig.App.Step();

        Assert.True(first.WasLeft);
        Assert.Null(rig.Session.LocalTrack);
        Assert.Null(rig.App.Engine.Ui.FindByName(CafeVoiceSession.MicHolderName));
        // Last is needed because the request for lobby 12 is in the list as well. The data is
        // compared as text, so an extra field would fail the test.
        Assert.Equal("""{"lobbyId":13}""", rig.Sent("GetLiveKitToken").Last()["data"]!.ToJsonString());
    }

    /// <summary>
    /// Answer wraps each reply as the data of a Result frame, so the third and fourth cases have a
    /// data field inside data: once an object with token and address, once the bare token. The last
    /// two name no address and expect the voice path on the host and port that the rig's lobby
    /// socket uses.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"t1","url":"ws://a/voice/v1/rtc"}""", "t1", "ws://a/voice/v1/rtc")]
    [InlineData("""{"token":"t1","wsUrl":"ws://b/voice/v1/rtc"}""", "t1", "ws://b/voice/v1/rtc")]
    [InlineData("""{"data":{"token":"t2","url":"ws://c/voice/v1/rtc"}}""", "t2", "ws://c/voice/v1/rtc")]
    [InlineData("""{"data":"t3"}""", "t3", "ws://127.0.0.1:5280/voice/v1/rtc")]
    [InlineData("""{"token":"t4"}""", "t4", "ws://127.0.0.1:5280/voice/v1/rtc")]
    public void The_token_and_address_are_read_from_the_reply_and_its_data(string reply, string token, string url)
    {
        using var rig = new VoiceRig();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        rig.Answer(reply);

        Assert.Equal(token, rig.Rooms.Latest.Token);
        Assert.Equal(url, rig.Rooms.Latest.Url);
    }

    [Fact]
    public void A_stored_voice_address_stands_in_when_the_reply_names_none()
    {
        using var rig = new VoiceRig();
        rig.App.Engine.Preferences.SetString(CafeVoiceSession.LiveKitUrlKey, "ws://stored/voice/v1/rtc");
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        rig.Answer("""{"token":"t"}""");

        Assert.Equal("ws://stored/voice/v1/rtc", rig.Rooms.Latest.Url);
    }

    /// <summary>
    /// In the first case the outer token decides, and the nested one must not be taken in its
    /// place. The second is a refusal with no token field at all. Both must leave the session free
    /// for another connect.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"","data":{"token":"hidden"}}""")]
    [InlineData("""{"success":false,"code":"BAD_STATUS"}""")]
    public void A_reply_without_a_token_builds_no_room(string reply)
    {
        using var rig = new VoiceRig();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        rig.Answer(reply);

        Assert.True(rig.Logged("[CafeVoice] no token"));
        Assert.Empty(rig.Rooms.Rooms);
        Assert.False(rig.Session.IsBusy);
    }

    [Fact]
    public void A_leave_while_the_token_is_on_its_way_builds_no_room_when_it_comes()
    {
        using var rig = new VoiceRig();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        // The request is already out when the session leaves, so the answer below still reaches it
        // and must be ignored.
        rig.Session.Disconnect();
        rig.Answer("""{"token":"late","url":"ws://a/voice/v1/rtc"}""");
        rig.App.Advance(2);

        Assert.Empty(rig.Rooms.Rooms);
        Assert.False(rig.Session.IsConnected);
    }

    [Fact]
    public void A_leave_while_the_room_joins_leaves_no_room_track_or_holder_once_it_answers()
    {
        using var rig = new VoiceRig();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        rig.Answer("""{"token":"t","url":"ws://a/voice/v1/rtc"}""");
        var room = rig.Rooms.Latest;

        rig.Session.Disconnect();
        // The room lets the player in only after the leave. The two seconds that follow are longer
        // than the 1.1 that Join allows for preparing the microphone, so a track made by mistake
        // would show up in the checks.
        room.Join();
        rig.App.Advance(2);

        Assert.True(room.WasLeft);
        Assert.Empty(room.CreatedTracks);
        Assert.Null(rig.App.Engine.Ui.FindByName(CafeVoiceSession.MicHolderName));
        Assert.False(rig.Session.IsConnected);
    }

    [Fact]
    public void A_room_that_refuses_us_is_logged_and_the_next_connect_builds_a_fresh_one()
    {
        using var rig = new VoiceRig();
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        rig.Answer("""{"token":"t","url":"ws://a/voice/v1/rtc"}""");
        rig.Rooms.Latest.Refuse(VoiceCloseReason.NotAdmitted);
        rig.App.Step(2);

        Assert.True(rig.Logged("[CafeVoice] Could not join the voice room: NotAdmitted"));
        Assert.False(rig.Session.IsBusy);

        // Join goes through the whole connect again, with a new token request. The refused room
        // stays first in the list, which is how the test can see that it was left.
        rig.Join();
        Assert.Equal(2, rig.Rooms.Rooms.Count);
        Assert.True(rig.Rooms.Rooms[0].WasLeft);
        Assert.True(rig.Session.IsConnected);
    }

    [Fact]
    public void Joining_prepares_a_muted_microphone_track_on_its_own_holder()
    {
        using var rig = new VoiceRig();
        var room = rig.Join();

        var track = Assert.Single(room.CreatedTracks);
        Assert.Equal(CafeVoiceSession.TrackName, track.Name);
        Assert.True(track.IsPublished);
        Assert.True(track.IsMuted);
        Assert.False(rig.Session.IsMicEnabled);
        Assert.NotNull(rig.App.Engine.Scenes.AllRoots().FirstOrDefault(o => o.Name == CafeVoiceSession.MicHolderName));
        // The track is published but muted, and the device is not capturing until the player turns
        // the microphone on.
        Assert.Null(rig.Device.CaptureRate());
    }

    /// <summary>
    /// The microphone is switched on first, so that the end of the room has a running capture to
    /// stop. In every case the capture and the holder must be gone after one step.
    /// </summary>
    [Theory]
    [InlineData(VoiceCloseReason.Unreachable, true)]
    [InlineData(VoiceCloseReason.TokenRejected, true)]
    [InlineData(VoiceCloseReason.Removed, false)]
    [InlineData(VoiceCloseReason.Replaced, false)]
    public void A_room_that_ends_by_itself_lets_go_of_the_microphone_and_only_a_lost_link_is_joined_again(VoiceCloseReason reason, bool rejoins)
    {
        using var rig = new VoiceRig();
        var room = rig.Join();
        rig.PressMic();
        Assert.Equal(48_000, rig.Device.CaptureRate());

        room.End(reason);
        rig.App.Step();
        Assert.False(rig.Session.IsMicEnabled);
        Assert.Null(rig.Device.CaptureRate());
        Assert.Empty(rig.Objects(CafeVoiceSession.MicHolderName));

        rig.App.Advance(2.5);
        // The first request came from Join. A second one within 2.5 seconds means the session is
        // rejoining by itself, since the test makes no further connect.
        Assert.Equal(rejoins ? 2 : 1, rig.Sent("GetLiveKitToken").Count());
        if (!rejoins)
            return;
        rig.Answer("""{"token":"fresh","url":"ws://a/voice/v1/rtc"}""");
        rig.Rooms.Latest.Join();
        rig.App.Advance(1.2);
        Assert.True(rig.Session.IsConnected);
        // The microphone was on when the link was lost, yet it comes back muted on a new track, so
        // the player has to press again.
        Assert.False(rig.Session.IsMicEnabled);
        Assert.True(rig.Rooms.Latest.CreatedTracks.Single().IsMuted);
    }

    /// <summary>A plain address of another computer (0.0.0.0 is no loopback address, yet reaches only this one).</summary>
    private const string PlainElsewhere = "ws://0.0.0.0:9/voice/v1/rtc";

    [Theory]
    [InlineData("url")]
    [InlineData("wsUrl")]
    [InlineData("LiveKitUrl")]
    public void A_plain_voice_address_of_another_computer_is_refused_as_the_lobby_socket_would_refuse_it(string source)
    {
        // Real rooms are needed here, because the fake ones take any address.
        using var rig = new VoiceRig(fakeRooms: false);
        if (source == "LiveKitUrl")
            rig.App.Engine.Preferences.SetString(CafeVoiceSession.LiveKitUrlKey, PlainElsewhere);
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        // For the stored address the reply carries only a token, so the preference is used;
        // otherwise the case's name becomes the field that holds the address.
        rig.Answer(source == "LiveKitUrl" ? """{"token":"v1.token"}""" : $$"""{"token":"v1.token","{{source}}":"{{PlainElsewhere}}"}""");

        Assert.Contains(rig.App.Engine.Log.Recent, line => line.Message == "[CafeVoice] Insecure connection");
        Assert.False(rig.Session.IsConnected);
        rig.Session.ConnectLobby(VoiceRig.LobbyId).Forget();
        rig.App.Step();
        // A second token request shows that the refusal left the session free, as a connect still
        // under way would have blocked it.
        Assert.Equal(2, rig.Sent("GetLiveKitToken").Count());
    }
}
