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
        var reply = await cafe.VoiceTokenAsync(cafe.BobWire);

        Assert.True((bool)reply["success"]!);
        Assert.Equal($"{cafe.RelayUrl}?room=cafe-{cafe.LobbyId}", (string)reply["url"]!);
        var room = await cafe.JoinAsync(reply);
        Assert.True(room.IsConnected);
        Assert.Equal("bobak", room.LocalParticipant!.Identity);
    }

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
        var reply = await cafe.VoiceTokenAsync(cafe.BobWire);
        var bob = await cafe.JoinAsync(reply);

        switch (removal)
        {
            case Removal.SentBehindTheGlass:
                await cafe.AliceWire.OkAsync("ForceToSpectator", new { lobbyId = cafe.LobbyId, targetPlayerId = cafe.Bob.PlayerId });
                break;
            case Removal.Kicked:
                await cafe.AliceWire.OkAsync("Kick", new { lobbyId = cafe.LobbyId, targetPlayerId = cafe.Bob.PlayerId });
                break;
            case Removal.Left:
                await cafe.BobWire.OkAsync("LeaveLobby", new { lobbyId = cafe.LobbyId });
                break;
            case Removal.VoiceSwitchedOff:
                await cafe.AliceWire.OkAsync("UpdateSettings", new { lobbyId = cafe.LobbyId, settings = new { isVoiceEnabled = false } });
                break;
        }

        await Poll.UntilAsync(() => bob.State == VoiceConnectionState.Disconnected, "bob's room ends", cafe.Frame);
        Assert.Equal(VoiceCloseReason.Removed, bob.CloseReason);
        var refused = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync(reply));
        Assert.Equal(VoiceCloseReason.NotAdmitted, refused.Reason);
    }

    [Fact]
    public async Task A_host_lock_silences_the_players_tracks_for_the_others_until_it_is_lifted()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var alice = await cafe.JoinAsync(await cafe.VoiceTokenAsync(cafe.AliceWire));
        var bob = await cafe.JoinAsync(await cafe.VoiceTokenAsync(cafe.BobWire));
        var microphone = bob.CreateMicrophoneTrack("lobby_mic");
        microphone.SetMuted(false);
        bob.LocalParticipant!.PublishTrack(microphone);
        await Poll.UntilAsync(() => alice.RemoteParticipants.SingleOrDefault()?.AudioTracks.Count == 1, "alice sees bob's track", cafe.Frame);
        var track = alice.RemoteParticipants[0].AudioTracks[0];
        Assert.False(track.IsMuted);

        await cafe.AliceWire.OkAsync("MicLock", new { lobbyId = cafe.LobbyId, targetPlayerId = cafe.Bob.PlayerId, on = true });
        await Poll.UntilAsync(() => track.IsMuted, "bob's track is silenced", cafe.Frame);
        await cafe.AliceWire.OkAsync("MicLock", new { lobbyId = cafe.LobbyId, targetPlayerId = cafe.Bob.PlayerId, on = false });
        await Poll.UntilAsync(() => !track.IsMuted, "bob's track is heard again", cafe.Frame);
    }

    [Fact]
    public async Task A_player_behind_the_glass_gets_no_token()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        await cafe.BobWire.OkAsync("LeaveCafeSeat", new { lobbyId = cafe.LobbyId });
        var reply = await cafe.VoiceTokenAsync(cafe.BobWire);
        Assert.False((bool)reply["success"]!);
        Assert.False(reply.ContainsKey("token"));
    }

    [Fact]
    public async Task The_test_screens_token_opens_only_a_test_room_and_a_lobby_token_never_a_test_room()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var test = await cafe.Server.GetAsync("/api/livekit/token?lobbyId=1", cafe.Bob.Token);
        Assert.True(test.Success);
        var testToken = test.Data.GetString()!;
        var lobbyToken = (string)(await cafe.VoiceTokenAsync(cafe.AliceWire))["token"]!;

        var tester = await cafe.JoinAsync(cafe.RelayUrl, testToken);
        Assert.True(tester.IsConnected);
        var intoLobby = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync($"{cafe.RelayUrl}?room=cafe-{cafe.LobbyId}", testToken));
        var intoTest = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync($"{cafe.RelayUrl}?room=voice-test-1", lobbyToken));
        Assert.Equal(VoiceCloseReason.NotAdmitted, intoLobby.Reason);
        Assert.Equal(VoiceCloseReason.NotAdmitted, intoTest.Reason);
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, (await cafe.Server.GetAsync("/api/livekit/token?lobbyId=1")).Status);
    }

    [Fact]
    public async Task A_token_is_short_lived()
    {
        await using var cafe = await CafeOnServer.StartAsync();
        var reply = await cafe.VoiceTokenAsync(cafe.BobWire);
        cafe.Server.Clock.Advance(TimeSpan.FromMinutes(3));
        var refused = await Assert.ThrowsAsync<VoiceRoomException>(() => cafe.JoinAsync(reply));
        Assert.Equal(VoiceCloseReason.TokenRejected, refused.Reason);
    }
}
