/*
 * Drives the voice facade over a rig and checks its effect on the room, the session and the token
 * requests sent to the server. Tests that need a joined room call rig.Join first, which itself
 * accounts for one token request. The facade and the session each hold a lock on the microphone,
 * and opening it needs both to be clear.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceManagerTests
{
    private static VoiceManager Facade(VoiceRig rig) => rig.Facade;

    [Fact]
    public void A_seated_player_is_connected_and_one_who_went_behind_the_glass_disconnected()
    {
        using var rig = new VoiceRig();
        var facade = Facade(rig);
        facade.ConnectIfNeeded(VoiceRig.LobbyId, force: false);
        rig.App.Step();
        Assert.Single(rig.Sent("GetLiveKitToken"));

        var room = rig.Join();
        // The next call repeats the first one's arguments, so the spectator flag alone turns a
        // connect into a disconnect.
        rig.Me.IsSpectator = true;
        facade.ConnectIfNeeded(VoiceRig.LobbyId, force: false);

        Assert.True(room.WasLeft);
        Assert.False(facade.IsConnected);
    }

    [Fact]
    public void Forcing_a_connect_to_the_joined_lobby_leaves_its_room_alone_and_another_lobby_moves_the_player()
    {
        using var rig = new VoiceRig();
        var facade = Facade(rig);
        var room = rig.Join();

        facade.ConnectIfNeeded(VoiceRig.LobbyId, force: true);
        rig.App.Step();
        Assert.False(room.WasLeft);

        // The lobby state moves to 13 before the connect. Last() then picks the new request, since
        // the join has already sent one.
        rig.Lobby.State.CurrentLobbyId = 13;
        facade.ConnectIfNeeded(13, force: true);
        rig.App.Step();
        Assert.True(room.WasLeft);
        Assert.Equal("""{"lobbyId":13}""", rig.Sent("GetLiveKitToken").Last()["data"]!.ToJsonString());
    }

    [Fact]
    public void Leaving_table_voice_without_a_lobby_only_disconnects()
    {
        using var rig = new VoiceRig();
        var facade = Facade(rig);
        var room = rig.Join();
        rig.Lobby.State.CurrentLobbyId = 0;

        facade.LeaveTableVoice();
        rig.App.Step();

        Assert.True(room.WasLeft);
        // The single request is the one made by the join; a reconnect would have added a second.
        Assert.Single(rig.Sent("GetLiveKitToken"));
    }

    [Fact]
    public void The_facades_lock_refuses_opening_and_lifting_it_leaves_the_sessions_own_lock()
    {
        using var rig = new VoiceRig();
        var facade = Facade(rig);
        rig.Join();

        facade.SetHardMute(true);
        // Waits out the repeat-press guard, so the refusal comes from the lock.
        rig.App.Advance(0.4);
        facade.ToggleMic();
        Assert.True(rig.PopupShows("میکروفون قفل", "میکروفون شما توسط هاست قفل شده است."));

        // SetHardMute(true) locked both facade and session, but this clears the facade's lock
        // alone. The toggle below therefore passes CanEnableMic and is still stopped by the
        // session.
        facade.SetHardMute(false);
        Assert.True(facade.CanEnableMic());
        rig.App.Advance(0.4);
        facade.ToggleMic();
        Assert.True(rig.Session.IsHardMutedByHost);
        Assert.False(rig.Session.IsMicEnabled);
    }

    [Fact]
    public void The_facade_mirrors_the_microphone_and_a_lock_closes_an_open_one()
    {
        using var rig = new VoiceRig();
        var facade = Facade(rig);
        rig.Join();
        var mirrored = new List<bool>();
        facade.OnMicStateChanged += mirrored.Add;

        rig.App.Advance(0.4);
        facade.ToggleMic();
        Assert.True(facade.IsMicEnabled);
        facade.SetHardMute(true);

        Assert.False(rig.Session.IsMicEnabled);
        Assert.False(facade.IsMicEnabled);
        // Just the first and last notifications are pinned, so repeated reports in between are
        // allowed.
        Assert.True(mirrored[0]);
        Assert.False(mirrored[^1]);
        Assert.Equal(33, facade.MicDurations);
    }
}
