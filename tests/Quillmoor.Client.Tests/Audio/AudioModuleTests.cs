/*
 * Checks the audio module's playing rules and its life in the app: channel limits, the source
 * pool, setter ranges, reset and single registration. Most tests create an AudioRig, act on
 * rig.Module and advance the app's clock where sounds must end or settings must be stored. The
 * last test starts from the main menu instead, so it covers the module that the app makes for
 * itself with the packaged registry.
 */
using Quillmoor.Audio;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Modules.Audio;

namespace Quillmoor.Client.Tests.Audio;

public sealed class AudioModuleTests
{
    [Fact]
    public void A_channel_plays_six_sounds_at_once_and_takes_more_when_one_has_gone_back()
    {
        using var rig = new AudioRig();
        // Six blips fill the SFX channel and the seventh gets null. The UI tone still plays, which
        // shows that the limit belongs to a channel and not to the whole module.
        var six = Enumerable.Range(0, 6).Select(_ => rig.Module.Play("blip.sfx")).ToList();
        Assert.All(six, Assert.NotNull);
        Assert.Null(rig.Module.Play("blip.sfx"));
        Assert.NotNull(rig.Module.Play("tone.ui"));

        // By now the blips have ended. A handle whose source went back to the pool has a null
        // Source, and its place in the channel is free again.
        rig.App.Advance(0.36);
        Assert.All(six, h => Assert.Null(h!.Source));
        Assert.NotNull(rig.Module.Play("blip.sfx"));
    }

    [Fact]
    public void Loops_hold_their_channel_until_stopped_and_a_stopped_loop_gives_its_source_back()
    {
        using var rig = new AudioRig();
        var loops = Enumerable.Range(0, 6).Select(_ => rig.Module.Play("tone.sfx")!).ToList();
        // Two seconds would end a blip but not a loop, so the channel is still full.
        rig.App.Advance(2);
        Assert.Null(rig.Module.Play("blip.sfx"));

        // StopChannel frees the places at once, though the six handles still report IsPlaying
        // because no frame has passed. A new sound can therefore start while the stopped loops are
        // still sounding.
        rig.Module.StopChannel(AudioChannel.SFX);
        Assert.NotNull(rig.Module.Play("blip.sfx"));
        Assert.All(loops, l => Assert.True(l.IsPlaying));

        var source = loops[0].Source;
        // Stop on a single handle acts immediately: the handle loses its source and the source's
        // object is switched off. The source is kept in a local first, as the handle can't give it
        // afterwards.
        loops[0].Stop();
        Assert.Null(loops[0].Source);
        Assert.False(source!.GameObject.ActiveSelf);
        Assert.False(loops[0].IsPlaying);
    }

    [Fact]
    public void The_pool_starts_with_twelve_sources_grows_when_all_are_busy_and_never_shrinks()
    {
        using var rig = new AudioRig();
        int Pooled() => rig.Module.GameObject.Children.Count(c => c.Name == AudioSourcePool.SourceName);
        Assert.Equal(12, Pooled());
        // Two sounds on each of the six channels occupy the twelve sources without reaching the
        // limit of six per channel. The blip that follows is the thirteenth sound, so the pool has
        // to grow by one.
        foreach (var channel in Enum.GetValues<AudioChannel>())
        {
            rig.Module.Play(Tones.IdOf(channel));
            rig.Module.Play(Tones.IdOf(channel));
        }
        rig.Module.Play("blip.sfx");
        Assert.Equal(13, Pooled());
        // The blip has ended by now, yet its extra source stays in the pool.
        rig.App.Advance(0.5);
        Assert.Equal(13, Pooled());
    }

    [Theory]
    [InlineData("")]
    [InlineData("no.such.sound")]
    [InlineData("empty.slot")]
    [InlineData("no.clips")]
    public void What_cannot_be_played_gives_no_handle(string id)
    {
        // These two rows exist but have nothing to play: one holds a null clip, the other no
        // clips. The remaining ids are absent from the registry.
        using var rig = new AudioRig(Tones.Registry(
            new AudioClipEntry { id = "empty.slot", clips = [null] },
            new AudioClipEntry { id = "no.clips" }));
        Assert.Null(rig.Module.Play(id));
        rig.Module.PlayMusic(id, 0);
        Assert.NotEqual(id, rig.Module.CurrentMusicId);
        Assert.Equal(0, rig.Module.PlayingCount(AudioChannel.UI));
    }

    [Fact]
    public void Setters_keep_their_ranges_and_announce_what_was_asked()
    {
        using var rig = new AudioRig();
        var volumes = new List<AudioChannelVolumeChangedEvent>();
        AudioLocalEvents.Subscribe<AudioChannelVolumeChangedEvent>(volumes.Add);

        // The value is limited to 1 when stored, but the event carries the 1.7 that was asked for.
        // Channel 9 doesn't exist: setting it changes nothing, it reads as volume 1 and unmuted,
        // and the event is still published.
        rig.Module.SetVolume(AudioChannel.SFX, 1.7f);
        rig.Module.SetVolume((AudioChannel)9, 0.2f);
        rig.Module.MicBoostAmount = 5;
        Assert.Equal(3, rig.Module.MicBoostAmount);
        rig.Module.MicBoostAmount = 0.2f;
        Assert.Equal(1, rig.Module.MicBoostAmount);
        // Master volume is limited at 0 and adds no channel event, so the list checked below holds
        // just the two SetVolume calls.
        rig.Module.MasterVolume = -1;
        Assert.Equal(0, rig.Module.MasterVolume);

        Assert.Equal(1, rig.Module.GetVolume(AudioChannel.SFX));
        Assert.Equal(1, rig.Module.GetVolume((AudioChannel)9));
        Assert.False(rig.Module.GetMute((AudioChannel)9));
        Assert.Equal([(2, 0.8f, 1.7f), (9, 1f, 0.2f)], volumes.Select(v => (v.Channel, v.OldVolume, v.NewVolume)));
    }

    [Fact]
    public void Reset_brings_back_the_defaults_and_stores_them()
    {
        using var rig = new AudioRig();
        rig.Module.MasterMute = true;
        rig.Module.SetVolume(AudioChannel.Music, 0.1f);
        rig.Module.MicBoostEnabled = true;
        rig.Module.ResetAll();
        // Settings are stored when the frame ends, so the step must come before Load.
        rig.App.Step();
        var stored = AudioSettingsStore.Load();
        foreach (var settings in new[] { rig.Module.Settings, stored })
        {
            Assert.Equal((1f, false, false, 1.5f), (settings.masterVolume, settings.masterMute, settings.micBoostEnabled, settings.micBoostAmount));
            Assert.Equal([0.7f, 0.7f, 0.8f, 0.8f, 0.8f, 0.8f], Enum.GetValues<AudioChannel>().Select(settings.GetChannelVolume));
        }
    }

    [Fact]
    public void One_module_lives_on_registered_at_order_20_with_one_of_each_bridge()
    {
        using var rig = new AudioRig();
        // A second module must give way: after one step it is destroyed, and the service lookup
        // and module registry still hold the first.
        var second = new GameObject(rig.App.Engine, "AudioModule").AddComponent<AudioModule>();
        rig.App.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Module, GameServices.Get<AudioModule>());
        Assert.Equal(20, Assert.Single(ModuleRegistry.Modules).InitOrder);
        Assert.True(rig.Module.GameObject.Scene.IsPersistent);
        foreach (var bridge in new[] { nameof(LobbyAudioBridge), nameof(VoiceDuckingBridge), nameof(MusicContextBridge) })
            Assert.Single(rig.Module.GameObject.Children, c => c.Name == bridge);
        Assert.Equal(["MusicSource", "GameMusicSource"], rig.Module.GameObject.Children.Where(c => c.GetComponent<AudioSource>() is { Loop: true }).Select(c => c.Name));
    }

    [Fact]
    public void The_first_scene_makes_the_module_that_plays_the_menu_music_and_the_clicks_in_every_scene_after()
    {
        // This app doesn't come from AudioRig, so the registry must be found in Resources and the
        // module must exist without the test adding it.
        using var app = Settings.SettingsScreen.OnMainMenu();
        var audio = GameServices.Get<AudioModule>()!;
        Assert.Single(app.Engine.Scenes.FindAll<AudioModule>(includeInactive: true));
        Assert.Contains(app.Engine.Log.Recent, e => e.Message == "[AudioModule] Registry auto-loaded from Resources");
        Assert.Contains(app.Engine.Log.Recent, e => e.Message == "[AudioModule] Initialized + Registered in GameServices");
        Assert.Contains(("Audio", 20), ModuleRegistry.Modules.Select(m => (m.ModuleName, m.InitOrder)));
        Assert.Equal("music.menu", audio.CurrentMusicId);

        app.Click("SettingsButton");
        Assert.Contains(app.Engine.Scenes.FindAll<AudioSource>(), s => s.Name == AudioSourcePool.SourceName && s.IsPlaying && s.Clip?.Name == "click");
    }
}
