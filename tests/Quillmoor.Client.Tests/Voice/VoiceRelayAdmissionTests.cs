/*
 * Tests the relay together with the lobby on a running server, using a scripted host and guest. A
 * test usually asks the lobby for a token reply, joins the room with it, then changes something
 * through the lobby and polls until the room shows it. Admission depends on both the token and the
 * player's present place in the lobby, so a token that once worked can be refused later. The close
 * reason tells these cases apart: Removed for a room that was ended, NotAdmitted for a player or
 * room that does not match, TokenRejected for a token that has expired.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice;

/// <summary>The relay beside the lobby: whom its tokens admit, and how the lobby's changes reach the room.</summary>
public sealed class VoiceRelayAdmissionTests
{
    [Fact]
    public async Task A_seated_players_token_names_the_lobbys_room_at_the_relay_beside_the_server()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var reply = (await cafe.VoiceTokenAsync(cafe.Guest)).EnsureSuccess();

        // The reply's address already names the lobby's room, so the client need not build it.
        Assert.Equal($"{cafe.RelayUrl}?room=cafe-{cafe.LobbyId}", reply["url"].GetString());
        var room = await cafe.JoinAsync(reply);
        Assert.True(room.IsConnected);
        // The room knows players by user name, not by player id.
        Assert.Equal(cafe.Guest.Username, room.LocalParticipant!.Identity);
    }

    /// <summary>
    /// The ways a guest can lose the right to voice. The first three end the guest's seat; the last
    /// switches voice off for the whole lobby.
    /// </summary>
    public enum Removal
    {
        SentBehindTheGlass,
        Kicked,
        Left,
        VoiceSwitchedOff,
    }

    [Theory]
    [InlineData(Removal.SentBehindTheGlass)]
    [InlineData(Removal.Kicked)]
    [InlineData(Removal.Left)]
    [InlineData(Removal.VoiceSwitchedOff)]
    public async Task A_player_who_loses_the_seat_is_taken_out_of_the_room_and_their_token_no_longer_admits_them(Removal removal)
    {
        await using var cafe = await CafeOnServer.StartAsync();
        // Kept for the end, where the same token is tried again after the removal.
        var reply = (await cafe.VoiceTokenAsync(cafe.Guest)).EnsureSuccess();
        var guest = await cafe.JoinAsync(reply);

        switch (removal)
        {
            case Removal.SentBehindTheGlass:
                (await cafe.Host.ActOnAsync("ForceToSpectator", cafe.Guest.PlayerId)).EnsureSuccess();
                break;
            case Removal.Kicked:
                (await cafe.Host.ActOnAsync("Kick", cafe.Guest.PlayerId)).EnsureSuccess();
                break;
            case Removal.Left:
                (await cafe.Guest.SendAsync("LeaveLobby", new { lobbyId = cafe.LobbyId })).EnsureSuccess();
                break;
            case Removal.VoiceSwitchedOff:
                (await cafe.Host.SendAsync("UpdateSettings", new { lobbyId = cafe.LobbyId, settings = new { isVoiceEnabled = false } })).EnsureSuccess();
                break;
        }

        // The lobby's reply does not mean the room has heard yet, so the change is polled for.
        await Poll.UntilAsync(() => guest.State == VoiceConnectionState.Disconnected, "the guest's room ends", cafe.Frame);
        Assert.Equal(VoiceCloseReason.Removed, guest.CloseReason);
        var refused = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync(reply));
        // The clock was not moved, so the refusal is for the lost place and not for the token's
        // age.
        Assert.Equal(VoiceCloseReason.NotAdmitted, refused.Reason);
    }

    [Fact]
    public async Task A_newer_sign_in_of_the_same_account_takes_the_older_device_out_of_the_room_and_may_join_itself()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var older = await cafe.JoinAsync((await cafe.VoiceTokenAsync(cafe.Guest)).EnsureSuccess());

        // Signing in again with the same account is the whole trigger; the older device does
        // nothing itself.
        await using var newer = await Quillmoor.TestSupport.Lobby.ScriptedPlayer.ConnectAsync(cafe.Server.BaseAddress, cafe.Guest.Account);
        await Poll.UntilAsync(() => older.State == VoiceConnectionState.Disconnected, "the older device leaves the room", cafe.Frame);

        Assert.Equal(VoiceCloseReason.Removed, older.CloseReason);
        // The newer connection fetches its own token. Success shows that the removal hit the older
        // device and did not bar the account.
        var reply = (await newer.SendAsync("GetLiveKitToken", new { lobbyId = cafe.LobbyId })).EnsureSuccess();
        Assert.True((await cafe.JoinAsync(reply)).IsConnected);
    }

    [Fact]
    public async Task A_host_lock_silences_the_players_tracks_for_the_others_until_it_is_lifted()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var host = await cafe.JoinAsync((await cafe.VoiceTokenAsync(cafe.Host)).EnsureSuccess());
        var guest = await cafe.JoinAsync((await cafe.VoiceTokenAsync(cafe.Guest)).EnsureSuccess());
        var microphone = guest.CreateMicrophoneTrack("lobby_mic");
        // Unmuted before publishing, so the host's first sight of the track is an open one and the
        // later mute can be put down to the lock.
        microphone.SetMuted(false);
        guest.LocalParticipant!.PublishTrack(microphone);
        // Before the guest appears, SingleOrDefault gives null and the comparison is false, so
        // polling goes on instead of throwing.
        await Poll.UntilAsync(() => host.RemoteParticipants.SingleOrDefault()?.AudioTracks.Count == 1, "the host sees the guest's track", cafe.Frame);
        // The same track object is watched through locking and unlocking, so the state must change
        // in place without a new track.
        var track = host.RemoteParticipants[0].AudioTracks[0];
        Assert.False(track.IsMuted);

        (await cafe.Host.SendAsync("MicLock", new { lobbyId = cafe.LobbyId, targetPlayerId = cafe.Guest.PlayerId, on = true })).EnsureSuccess();
        await Poll.UntilAsync(() => track.IsMuted, "the guest's track is silenced", cafe.Frame);
        (await cafe.Host.SendAsync("MicLock", new { lobbyId = cafe.LobbyId, targetPlayerId = cafe.Guest.PlayerId, on = false })).EnsureSuccess();
        await Poll.UntilAsync(() => !track.IsMuted, "the guest's track is heard again", cafe.Frame);
    }

    /// <summary>
    /// Giving up the seat is enough to be refused, though the guest stays connected to the lobby
    /// server. The payload is checked too, so a failed reply cannot carry a token along.
    /// </summary>
    [Fact]
    public async Task A_player_behind_the_glass_gets_no_token()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        (await cafe.Guest.SendAsync("LeaveCafeSeat", new { lobbyId = cafe.LobbyId })).EnsureSuccess();
        var reply = await cafe.VoiceTokenAsync(cafe.Guest);
        Assert.False(reply.Success);
        Assert.False(reply.Payload.TryGetProperty("token", out _));
    }

    [Fact]
    public async Task The_test_screens_token_opens_only_a_test_room_and_a_lobby_token_never_a_test_room()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        // This token comes over HTTP with the account's own token, and the reply's data is the
        // bare token string.
        var test = await cafe.Server.GetAsync("/api/livekit/token?lobbyId=1", cafe.Guest.Account.Token);
        Assert.True(test.Success);
        var testToken = test.Data.GetString()!;
        var lobbyToken = (await cafe.VoiceTokenAsync(cafe.Host)).EnsureSuccess()["token"].GetString()!;

        // No room is named in the address here. The two crossings below each name a room their
        // token was not issued for, and both must fail.
        var tester = await cafe.JoinAsync(cafe.RelayUrl, testToken);
        Assert.True(tester.IsConnected);
        var intoLobby = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync($"{cafe.RelayUrl}?room=cafe-{cafe.LobbyId}", testToken));
        var intoTest = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync($"{cafe.RelayUrl}?room=voice-test-1", lobbyToken));
        Assert.Equal(VoiceCloseReason.NotAdmitted, intoLobby.Reason);
        Assert.Equal(VoiceCloseReason.NotAdmitted, intoTest.Reason);
        // The same request without an account token gets no voice token at all.
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, (await cafe.Server.GetAsync("/api/livekit/token?lobbyId=1")).Status);
    }

    [Fact]
    public async Task A_token_is_short_lived()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var reply = (await cafe.VoiceTokenAsync(cafe.Guest)).EnsureSuccess();
        // Moves the server's clock instead of waiting. The guest is still seated, so age alone
        // causes TokenRejected where a lost seat would give NotAdmitted.
        cafe.Server.Clock.Advance(TimeSpan.FromMinutes(3));
        var refused = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync(reply));
        Assert.Equal(VoiceCloseReason.TokenRejected, refused.Reason);
    }
}
