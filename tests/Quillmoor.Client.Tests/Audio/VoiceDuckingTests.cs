/*
 * Checks that opening the voice microphone silences the speaker and that closing it, or a headset,
 * brings the sound back. Two tests run a SingingRoom and wait for what its speaker gives out; the
 * others step an AudioRig by hand and get their session from SessionIn. The app's sounds are sines
 * of known frequencies, so one sound can be measured inside the mix, and a peak of exactly 0 means
 * that nothing at all is heard. SessionIn has to run before the microphone is opened, because it
 * also passes the time in which the ducking bridge finds the session.
 */
using Quillmoor.Audio;
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Services;
using Quillmoor.TestSupport.Audio;

namespace Quillmoor.Client.Tests.Audio;

public sealed class VoiceDuckingTests
{
    /// <summary>
    /// Frequency of the remote singer, kept apart from the app's tones so that its amplitude can be
    /// read on its own.
    /// </summary>
    private const double Voice = 440;
    /// <summary>
    /// Has to equal the frequency that Tones.Registry gives "tone.sfx"; GameMusic follows
    /// "tone.gamemusic" in the same way. A change there without one here would measure a tone that
    /// is not playing.
    /// </summary>
    private const double Sfx = 800;
    private const double GameMusic = 600;

    [Fact]
    public async Task In_a_voice_room_an_open_microphone_without_a_headset_silences_the_speaker_and_closing_it_brings_everything_back()
    {
        await using var cafe = await SingingRoom.StartAsync(Tones.Registry(), Voice);
        cafe.Rig.Act(() => cafe.Rig.Audio.PlayGameMusic("tone.gamemusic", 0));
        cafe.Play("tone.sfx");
        await cafe.UntilAsync(() => Heard(cafe.Sound.Recent), "omid, the sound and the music are heard", timeoutSeconds: 6);
        // Past the sounds' own rise, so that the levels to come back to are the steady ones.
        await cafe.ForAsync(0.5);
        // The reference for AsBefore, taken while the microphone is still closed.
        var before = cafe.Sound.Recent;

        await cafe.PressMicAsync();
        Assert.True(cafe.Rig.Session.IsMicEnabled);
        // Waits for a largest sample of exactly 0, so a mix that merely became quieter would run
        // into the limit.
        await cafe.UntilAsync(() => Tones.Peak(cafe.Sound.Recent) == 0, "the speaker is silent", timeoutSeconds: 1.5);
        Assert.True(cafe.RemoteVoice.Mute);
        // Listens again half a second later, since a short gap in the sound would also have ended
        // the wait above.
        await cafe.ForAsync(0.5);
        Assert.Equal(0, Tones.Peak(cafe.Sound.Recent));

        // The same press that opened the microphone now closes it, as the two checks of
        // IsMicEnabled show.
        await cafe.PressMicAsync();
        Assert.False(cafe.Rig.Session.IsMicEnabled);
        await cafe.UntilAsync(() => AsBefore(before, cafe.Sound.Recent), "everything is back at its level", timeoutSeconds: 5);
        Assert.False(cafe.RemoteVoice.Mute);
        // A factor of 1 means full level: the duck has ended completely and not just come close.
        Assert.Equal(1, cafe.Rig.Audio.DuckFactor);
    }

    [Fact]
    public async Task With_a_headset_in_nothing_ducks_and_taking_it_out_while_talking_silences_the_speaker_at_the_next_check()
    {
        await using var cafe = await SingingRoom.StartAsync(Tones.Registry(), Voice);
        // Plugged in before the microphone opens, so no duck has a reason to start.
        cafe.Platform.WiredHeadset = true;
        cafe.Play("tone.sfx");
        await cafe.ForAsync(1.2);

        await cafe.PressMicAsync();
        await cafe.ForAsync(0.3);
        Assert.True(cafe.Rig.Session.IsMicEnabled);
        await cafe.UntilAsync(() => cafe.Sound.Hears(Voice) && Tone.Amplitude(cafe.Sound.Recent, Sfx) > 0.1, "everything is heard", timeoutSeconds: 5);
        Assert.False(cafe.RemoteVoice.Mute);

        // Nothing but the platform's answer changes here; the microphone stays open. The silence
        // must therefore come from a repeated look at the headset, for which the limit leaves
        // time.
        cafe.Platform.WiredHeadset = false;
        await cafe.UntilAsync(() => Tones.Peak(cafe.Sound.Recent) == 0, "the speaker falls silent", timeoutSeconds: 2.5);
        Assert.True(cafe.RemoteVoice.Mute);
        // The wired headset is still out, so the sound can return only if Bluetooth audio counts
        // as a headset too.
        cafe.Platform.BluetoothA2dp = true;
        await cafe.UntilAsync(() => cafe.Sound.Hears(Voice) && Tone.Amplitude(cafe.Sound.Recent, Sfx) > 0.1, "everything is heard again", timeoutSeconds: 5);
    }

    [Fact]
    public void Only_the_voices_own_objects_keep_their_mute_flag()
    {
        using var rig = new AudioRig();
        var voice = SessionIn(rig);
        var mic = Source(rig, CafeVoiceSession.MicHolderName);
        // A child of the microphone holder, to compare with the child of the remote voice two
        // lines below.
        var underMic = Source(rig, "Monitor", mic.GameObject);
        var remote = Source(rig, CafeVoiceSession.RemoteVoicePrefix + "omid");
        var underRemote = Source(rig, "Effects", remote.GameObject);
        var other = Source(rig, "Ambience");

        voice.EnableMic();
        rig.App.Step();
        // The exemption reaches down from the microphone holder to its child, but for a remote
        // voice it covers just the source on the object itself: "Effects" below it is muted like
        // the unrelated "Ambience".
        Assert.False(mic.Mute || underMic.Mute || remote.Mute);
        Assert.True(underRemote.Mute && other.Mute);
        voice.DisableMic(false);
        rig.App.Step();
        Assert.False(underRemote.Mute || other.Mute);
    }

    [Fact]
    public void A_new_duck_replaces_the_running_one_so_sound_stays_away_while_the_microphone_is_open()
    {
        using var rig = new AudioRig();
        var voice = SessionIn(rig);
        rig.Module.Play("tone.sfx");
        rig.App.Advance(0.2);
        voice.EnableMic();
        rig.App.Advance(0.1);
        // The microphone is closed for just 0.1 s, so the return to full level is still under way
        // when it opens again. The 0.5 s after that give a return that was not replaced the time
        // to finish and lift the factor off 0.
        voice.DisableMic(false);
        rig.App.Advance(0.1);
        voice.EnableMic();
        rig.App.Advance(0.5);
        Assert.Equal(0, rig.Module.DuckFactor);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
    }

    [Fact]
    public void A_sound_that_ends_while_ducked_does_not_silence_the_next_one_on_its_source()
    {
        using var rig = new AudioRig();
        var voice = SessionIn(rig);
        rig.Module.Play("blip.sfx");
        voice.EnableMic();
        rig.App.Step();
        // Must be looked up while the blip still plays, because IsPlaying is what tells its source
        // from the idle ones in the pool.
        var ducked = rig.App.Engine.Scenes.FindAll<AudioSource>().Single(s => s.Name == AudioSourcePool.SourceName && s.IsPlaying);
        Assert.True(ducked.Mute);
        // The blip lasts 0.25 s, so it ends during this half second, while its source is muted.
        rig.App.Advance(0.5);
        voice.DisableMic(false);
        rig.App.Advance(0.4);

        var again = rig.Module.Play("blip.sfx");
        // The level below proves something only if the pool hands out the very source that was
        // muted; a fresh one would be audible anyway.
        Assert.Same(ducked, again!.Source);
        // The expected level is 0.2 × 0.8 = 0.16, give or take 0.01; a mute flag left behind would
        // give 0.
        Assert.Equal(Tones.Amplitude * 0.8f, Tones.Level(rig.Listen(), 1500), 0.01f);
    }

    [Fact]
    public void A_bridge_that_finds_the_microphone_already_open_ducks_at_once()
    {
        using var rig = new AudioRig();
        var voice = SessionIn(rig);
        rig.Module.Play("tone.sfx");
        var bridge = rig.Module.GameObject.GetComponentInChildren<VoiceDuckingBridge>()!;
        // Switched off before the microphone opens, so the bridge cannot react to the opening
        // itself. The tone measured below shows that nothing else ducks in its place.
        bridge.GameObject.SetActive(false);
        voice.EnableMic();
        rig.App.Step();
        Assert.True(Tones.Level(rig.Listen(), 800) > 0.1f);

        // From here the bridge has to read the present state of the microphone, as no further
        // change is coming.
        bridge.GameObject.SetActive(true);
        rig.App.Advance(0.1);
        Assert.True(bridge.IsDucked);
        Assert.Equal(0, Tones.Peak(rig.Listen()));
    }

    [Fact]
    public void A_voice_session_made_after_the_first_one_went_away_is_followed_in_its_place()
    {
        using var rig = new AudioRig();
        var first = SessionIn(rig);
        rig.Module.Play("tone.sfx");
        // Destroying the manager's object takes its session along, which the check after the step
        // confirms.
        GameObject.Destroy(GameServices.Get<VoiceManager>()!.GameObject);
        rig.App.Step();
        Assert.False(first.IsAlive());

        var second = SessionIn(rig);
        second.EnableMic();
        rig.App.Step();
        // The looping tone has played since the first session, so silence after one step shows
        // that the bridge already follows the second.
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        second.DisableMic(false);
        rig.App.Advance(0.4);
        Assert.True(Tones.Level(rig.Listen(), 800) > 0.1f);
    }

    private static bool Heard(float[] block) =>
        Tone.IsPresent(block, Voice) && Tone.Amplitude(block, Sfx) > 0.1 && Tone.Amplitude(block, GameMusic) > 0.1;

    /// <summary>The voice heard again (it went through the codec and a real-time network, so its level wavers), the app's own sounds at their levels.</summary>
    private static bool AsBefore(float[] before, float[] now) =>
        Tone.IsPresent(now, Voice) && Tone.Amplitude(now, Voice) > 0.5 * Tone.Amplitude(before, Voice)
        && Math.Abs(Tone.Amplitude(now, Sfx) - Tone.Amplitude(before, Sfx)) < 0.01
        && Math.Abs(Tone.Amplitude(now, GameMusic) - Tone.Amplitude(before, GameMusic)) < 0.01;

    /// <summary>The voice facade as the cafe scene makes it, and the session it makes; the ducking bridge finds it within its second.</summary>
    private static CafeVoiceSession SessionIn(AudioRig rig)
    {
        VoiceManager.EnsureExists();
        // A shorter advance could leave the bridge without the session, and the tests that look
        // after a single step would then fail.
        rig.App.Advance(1.1);
        return GameServices.Get<CafeVoiceSession>()!;
    }

    /// <summary>
    /// Makes a source that is already playing, at the root or below the given parent. It loops
    /// because the clip lasts one second, and its 700 Hz belongs to no tone in the registry.
    /// </summary>
    private static AudioSource Source(AudioRig rig, string name, GameObject? parent = null)
    {
        var source = new GameObject(rig.App.Engine, name, parent).AddComponent(new AudioSource { Loop = true });
        source.Clip = Tones.Clip(name, 700);
        source.Play();
        return source;
    }
}
