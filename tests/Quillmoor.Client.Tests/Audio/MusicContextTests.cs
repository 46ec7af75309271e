/*
 * Checks that menu music follows the player's lobby state, measured as the level of the menu tone
 * in the output. Connected signs a player in and opens a session on a fake socket, and Join
 * answers the session's request as a server would. The tests then advance the clock to chosen
 * points of a fade and compare the tone's level, or the whole output's peak, with what is expected
 * there.
 */
using Quillmoor.Audio;
using Quillmoor.Client.Tests.Lobby;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Client.Tests.Audio;

public sealed class MusicContextTests
{
    private static float MenuMusic(AudioRig rig) => Tones.Level(rig.Listen(), Tones.MenuMusicFrequency);

    [Fact]
    public void The_menu_music_fades_out_on_joining_a_lobby_and_comes_back_on_leaving()
    {
        using var rig = new AudioRig();
        var session = Connected(rig);
        // The fade-in must be over before the full level, the tone's amplitude times the default
        // music volume of 0.7, can be measured.
        rig.App.Advance(0.6);
        var full = Tones.Amplitude * 0.7f;
        Assert.Equal(full, MenuMusic(rig), 0.004f);

        Join(rig, session, 12);
        // At 0.2 s the fade-out must be under way but not finished, so a sudden cut would fail.
        // After another 0.25 s the output must be silent.
        rig.App.Advance(0.2);
        Assert.InRange(MenuMusic(rig), 0.2f * full, 0.8f * full);
        rig.App.Advance(0.25);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        Assert.Null(rig.Module.CurrentMusicId);

        session.LeaveLobby();
        rig.App.Advance(0.2);
        Assert.Equal("music.menu", rig.Module.CurrentMusicId);
        rig.App.Advance(0.5);
        Assert.Equal(full, MenuMusic(rig), 0.004f);
    }

    [Fact]
    public void In_a_lobby_at_the_first_frame_the_menu_music_never_starts()
    {
        using var rig = new AudioRig(initialise: false);
        // The join comes before the modules are initialised, so the music bridge finds a lobby
        // from its start. Initialising first would let the menu music begin.
        Join(rig, Connected(rig), 3);
        _ = ModuleRegistry.InitAllAsync();
        rig.App.Advance(1);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        Assert.Null(rig.Module.CurrentMusicId);
    }

    [Fact]
    public void A_volume_change_during_a_fade_holds_when_the_fade_ends()
    {
        using var rig = new AudioRig();
        // At 0.2 s the fade-in is still running. The mute must survive the fade's later steps and
        // its end.
        rig.App.Advance(0.2);
        rig.Module.SetMute(AudioChannel.Music, true);
        rig.App.Advance(0.5);
        Assert.Equal(0, MenuMusic(rig), 0.001f);

        rig.Module.SetMute(AudioChannel.Music, false);
        rig.Module.SetVolume(AudioChannel.Music, 0.35f);
        Assert.Equal(Tones.Amplitude * 0.35f, MenuMusic(rig), 0.004f);
    }

    /// <summary>The signed-in player's lobby session, its socket open to a fake server.</summary>
    private static LobbySessionManager Connected(AudioRig rig)
    {
        // The order matters: the player is signed in before the session exists, and the socket
        // must be accepted and a frame stepped before a join can be sent.
        LocalPlayers.SignIn(rig.App.Engine, SessionRig.Me);
        var session = LobbySessionManager.EnsureExists();
        rig.App.Step();
        session.Connect(SocketRig.Token, SocketRig.Url);
        rig.App.Sockets.Latest!.AcceptConnection();
        rig.App.Step();
        return session;
    }

    /// <summary>Joins as the server would answer: the reply to the join carries the lobby's snapshot.</summary>
    private static void Join(AudioRig rig, LobbySessionManager session, long lobbyId)
    {
        var join = session.JoinLobbyAsync(lobbyId, null);
        var server = rig.App.Sockets.Latest!;
        // The join request is the last message sent, and the reply must repeat its requestId so
        // that the session can match the two.
        var request = System.Text.Json.Nodes.JsonNode.Parse(server.Sent[^1])!["requestId"]!.GetValue<string>();
        var snapshot = SessionRig.Snapshot(lobbyId, SessionRig.Me, [SessionRig.Member(SessionRig.Me, "سارا", 1)], "\"success\":true");
        server.PushMessage($$"""{"type":"Result","requestId":"{{request}}","data":{{snapshot}}}""");
        rig.App.Step(2);
        // Result is read only once the task has completed, so a join that got no answer fails the
        // test instead of blocking it.
        Assert.True(join.IsCompletedSuccessfully && join.Result);
    }
}
