using Quillmoor.Audio;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Client.Tests.Audio;

public sealed class VoiceDuckingTests
{
    private const float Voice = 700;

    [Fact]
    public void With_the_microphone_open_and_no_headset_the_speaker_is_silent_and_afterwards_everything_is_heard()
    {
        using var rig = new AudioRig();
        var room = new FakeVoiceRoom(rig.App.Engine);
        room.Speak("sara", Voice);
        rig.Module.Play("tone.sfx");
        rig.Module.PlayGameMusic("tone.gamemusic", 0);
        rig.App.Advance(1.1);
        var before = rig.Listen();
        Assert.True(Tones.Level(before, Voice) > 0.15f && Tones.Level(before, 800) > 0.1f && Tones.Level(before, 600) > 0.1f);

        room.SetMic(true);
        rig.App.Advance(0.1);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        Assert.True(room.RemoteMuted);

        room.SetMic(false);
        rig.App.Advance(0.4);
        var after = rig.Listen();
        foreach (var frequency in new[] { Voice, 800, 600, Tones.MenuMusicFrequency })
            Assert.Equal(Tones.Level(before, frequency), Tones.Level(after, frequency), 0.004f);
        Assert.Equal(1, rig.Module.DuckFactor);
    }

    [Fact]
    public void A_headset_keeps_everything_audible_and_plugging_one_in_releases_the_duck_within_a_second()
    {
        using var rig = new AudioRig();
        var room = new FakeVoiceRoom(rig.App.Engine) { IsHeadsetConnected = true };
        room.Speak("sara", Voice);
        rig.Module.Play("tone.sfx");
        rig.App.Advance(1.1);
        room.SetMic(true);
        rig.App.Advance(0.2);
        Assert.True(Tones.Level(rig.Listen(), 800) > 0.1f);

        room.IsHeadsetConnected = false;
        rig.App.Advance(1.1);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        room.IsHeadsetConnected = true;
        rig.App.Advance(1.4);
        var block = rig.Listen();
        Assert.True(Tones.Level(block, 800) > 0.1f && Tones.Level(block, Voice) > 0.15f);
    }

    [Fact]
    public void Only_the_voices_own_objects_keep_their_mute_flag()
    {
        using var rig = new AudioRig();
        var room = new FakeVoiceRoom(rig.App.Engine);
        var underMic = new GameObject(rig.App.Engine, "Monitor", room.Microphone.GameObject).AddComponent<AudioSource>();
        var voice = room.Speak("sara", Voice);
        var voiceChild = new GameObject(rig.App.Engine, "Effects", voice.GameObject).AddComponent<AudioSource>();
        var other = new GameObject(rig.App.Engine, "Ambience").AddComponent<AudioSource>();
        rig.App.Advance(1.1);

        room.SetMic(true);
        rig.App.Step();
        Assert.False(room.Microphone.Mute);
        Assert.False(underMic.Mute);
        Assert.True(voice.Mute, "muted by the session, not by the bridge");
        Assert.True(voiceChild.Mute);
        Assert.True(other.Mute);
        room.SetMic(false);
        rig.App.Step();
        Assert.False(voiceChild.Mute || other.Mute || voice.Mute);
    }

    [Fact]
    public void A_new_duck_replaces_the_running_one_so_sound_stays_away_while_the_microphone_is_open()
    {
        using var rig = new AudioRig();
        var room = new FakeVoiceRoom(rig.App.Engine);
        rig.Module.Play("tone.sfx");
        rig.App.Advance(1.1);
        room.SetMic(true);
        rig.App.Advance(0.1);
        room.SetMic(false);
        rig.App.Advance(0.1);
        room.SetMic(true);
        rig.App.Advance(0.5);
        Assert.Equal(0, rig.Module.DuckFactor);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
    }

    [Fact]
    public void A_sound_that_ends_while_ducked_does_not_silence_the_next_one_on_its_source()
    {
        using var rig = new AudioRig();
        var room = new FakeVoiceRoom(rig.App.Engine);
        rig.App.Advance(1.1);
        rig.Module.Play("blip.sfx");
        room.SetMic(true);
        rig.App.Step();
        var ducked = rig.App.Engine.Scenes.FindAll<AudioSource>().Single(s => s.Name == AudioSourcePool.SourceName && s.IsPlaying);
        Assert.True(ducked.Mute);
        rig.App.Advance(0.5);
        room.SetMic(false);
        rig.App.Advance(0.4);

        var again = rig.Module.Play("blip.sfx");
        Assert.Same(ducked, again!.Source);
        Assert.Equal(Tones.Amplitude * 0.8f, Tones.Level(rig.Listen(), 1500), 0.01f);
    }

    [Fact]
    public void A_session_found_with_its_microphone_open_ducks_at_once_and_a_failing_remote_mute_stops_nothing_else()
    {
        using var rig = new AudioRig();
        rig.App.ExpectError("[VoiceDucking] Remote mute failed: The room is gone.");
        rig.Module.Play("tone.sfx");
        rig.App.Advance(0.2);
        var room = new FakeVoiceRoom(rig.App.Engine) { FailRemoteMute = true };
        room.SetMic(true);
        rig.App.Advance(1.2);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        Assert.Contains(rig.App.Engine.Log.Recent, e => e.Level == LogLevel.Error
            && e.Message.StartsWith("[VoiceDucking] Remote mute failed", StringComparison.Ordinal) && e.Message.Contains(nameof(FakeVoiceRoom.SetRemoteMute)));
    }
}
