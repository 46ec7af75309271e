using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Client.Tests.Audio;

public sealed class MusicContextTests
{
    private static float MenuMusic(AudioRig rig) => Tones.Level(rig.Listen(), Tones.MenuMusicFrequency);

    [Fact]
    public void The_menu_music_fades_out_on_entering_a_lobby_and_comes_back_on_leaving()
    {
        using var rig = new AudioRig();
        var session = new GameObject(rig.App.Engine, "LobbySession").AddComponent<LobbySessionManager>();
        rig.App.Advance(0.6);
        var full = Tones.Amplitude * 0.7f;
        Assert.Equal(full, MenuMusic(rig), 0.004f);

        Enter(session, 12);
        rig.App.Advance(0.2);
        var fading = MenuMusic(rig);
        Assert.InRange(fading, 0.2f * full, 0.8f * full);
        rig.App.Advance(0.25);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        Assert.Null(rig.Module.CurrentMusicId);

        session.State.CurrentLobbyId = 0;
        rig.App.Advance(0.2);
        Assert.Equal("music.menu", rig.Module.CurrentMusicId);
        rig.App.Advance(0.5);
        Assert.Equal(full, MenuMusic(rig), 0.004f);
    }

    [Fact]
    public void In_a_lobby_at_the_first_frame_the_menu_music_never_starts()
    {
        using var rig = new AudioRig(initialise: false);
        var session = new GameObject(rig.App.Engine, "LobbySession").AddComponent<LobbySessionManager>();
        session.State.CurrentLobbyId = 3;
        _ = ModuleRegistry.InitAllAsync();
        rig.App.Advance(1);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        Assert.Null(rig.Module.CurrentMusicId);
    }

    [Fact]
    public void A_volume_change_during_a_fade_holds_when_the_fade_ends()
    {
        using var rig = new AudioRig();
        rig.App.Advance(0.2);
        rig.Module.SetMute(AudioChannel.Music, true);
        rig.App.Advance(0.5);
        Assert.Equal(0, MenuMusic(rig), 0.001f);

        rig.Module.SetMute(AudioChannel.Music, false);
        rig.Module.SetVolume(AudioChannel.Music, 0.35f);
        Assert.Equal(Tones.Amplitude * 0.35f, MenuMusic(rig), 0.004f);
    }

    /// <summary>What the lobby session does on a join: the state first, then its announcement.</summary>
    private static void Enter(LobbySessionManager session, long lobbyId)
    {
        var before = new LobbyStateData();
        session.State.CurrentLobbyId = lobbyId;
        LobbyLocalEvents.Publish(new LobbyEvents.StateChanged(session.State, before));
    }
}
