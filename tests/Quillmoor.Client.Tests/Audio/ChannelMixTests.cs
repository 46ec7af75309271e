/*
 * Measures how volume, mute, master level, ducking and a sound's own scale combine in the mixed
 * output. The tests start tones through rig.Module, change a level, and then listen through the
 * rig, which steps a frame and discards a settling block before it measures. Each channel has a
 * tone at its own frequency, so Levels can separate all of them from one block of samples.
 */
using Quillmoor.Audio;

namespace Quillmoor.Client.Tests.Audio;

/// <summary>What the speaker gets: each channel's tone taken out of the actual mix.</summary>
public sealed class ChannelMixTests
{
    private const float Tolerance = 0.004f;

    public static TheoryData<AudioChannel> Channels => [.. Enum.GetValues<AudioChannel>()];

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_channel_volume_and_mute_change_that_channel_only(AudioChannel changed)
    {
        using var rig = new AudioRig();
        // The tones all play together, so a change that leaks into another channel shows up in
        // that channel's level.
        foreach (var channel in Enum.GetValues<AudioChannel>())
            rig.Module.Play(Tones.IdOf(channel));
        var before = Levels(rig);

        // Halving the current volume should halve the measured tone whatever the channel's default
        // is: 0.8 becomes 0.4, and 0.7 becomes 0.35. The mute is then applied on top of the halved
        // volume.
        rig.Module.SetVolume(changed, rig.Module.GetVolume(changed) / 2);
        var halved = Levels(rig);
        rig.Module.SetMute(changed, true);
        var muted = Levels(rig);

        foreach (var channel in Enum.GetValues<AudioChannel>())
        {
            var expectHalved = channel == changed ? before[channel] / 2 : before[channel];
            var expectMuted = channel == changed ? 0 : before[channel];
            Assert.True(before[channel] > 0.1f, $"{channel} was not heard at first");
            Assert.InRange(halved[channel], expectHalved - Tolerance, expectHalved + Tolerance);
            Assert.InRange(muted[channel], expectMuted - Tolerance, expectMuted + Tolerance);
        }
    }

    [Fact]
    public void Every_level_multiplies_into_the_sound()
    {
        using var rig = new AudioRig(Tones.Registry(Tones.Entry("quiet.ui", AudioChannel.UI, 1000, defaultVolume: 0.5f)));
        rig.Module.MasterVolume = 0.8f;
        rig.Module.SetVolume(AudioChannel.UI, 0.5f);
        rig.Module.Play("quiet.ui", 0.5f);
        // The clip's default, the channel volume and the scale given to Play are each 0.5 and the
        // master is 0.8, so the product is 0.1. The check after unmuting expects that same 0.1.
        Assert.Equal(Tones.Amplitude * 0.5f * 0.5f * 0.5f * 0.8f, rig.Level(AudioChannel.UI), Tolerance);

        rig.Module.MasterMute = true;
        Assert.Equal(0, Tones.Peak(rig.Listen()));
        rig.Module.MasterMute = false;
        Assert.Equal(Tones.Amplitude * 0.1f, rig.Level(AudioChannel.UI), Tolerance);
    }

    [Fact]
    public void A_playing_sound_keeps_its_own_scale_when_levels_are_applied_again()
    {
        using var rig = new AudioRig();
        rig.Module.SetVolume(AudioChannel.SFX, 1);
        rig.Module.Play("tone.sfx", 0.25f);
        Assert.Equal(Tones.Amplitude * 0.25f, rig.Level(AudioChannel.SFX), Tolerance);

        // Changing another channel and ducking both make the module apply levels again. The sound
        // must keep its scale of 0.25, giving 0.25 × 0.5 = 0.125 of the tone's amplitude.
        rig.Module.SetVolume(AudioChannel.UI, 0.3f);
        rig.Module.Duck(0.5f, 0);
        rig.App.Step();
        Assert.Equal(Tones.Amplitude * 0.25f * 0.5f, rig.Level(AudioChannel.SFX), Tolerance);
        rig.Module.SetMute(AudioChannel.SFX, true);
        rig.Module.SetMute(AudioChannel.SFX, false);
        Assert.Equal(Tones.Amplitude * 0.25f * 0.5f, rig.Level(AudioChannel.SFX), Tolerance);
    }

    private static Dictionary<AudioChannel, float> Levels(AudioRig rig)
    {
        // One block serves all channels, so the levels compared with each other come from the same
        // moment.
        var block = rig.Listen();
        return Enum.GetValues<AudioChannel>().ToDictionary(c => c, c => Tones.Level(block, Tones.FrequencyOf(c)));
    }
}
