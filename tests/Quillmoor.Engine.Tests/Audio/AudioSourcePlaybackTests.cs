/*
 * Checks how the mixer plays clips: level, channels, looping, resampling, summing, seeking and
 * stopping. Most tests start sources through AudioRig, pull a number of frames and compare them
 * with values worked out from the signal. Where the end of a clip matters, an engine step follows
 * the pull before IsPlaying is read.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class AudioSourcePlaybackTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void A_clip_plays_at_its_level_on_both_channels(float volume)
    {
        using var rig = new AudioRig();
        rig.Play(Signals.Constant(0.5f, 4800), s => s.Volume = volume);

        var block = rig.Pull(480);

        Assert.All(block, sample => Assert.Equal(0.5f * volume, sample));
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides()
    {
        using var rig = new AudioRig();
        rig.Play(Signals.Stereo(0.5f, -0.25f, 4800));

        var block = rig.Pull(480);

        Assert.All(Signals.Channel(block, 0, 2), s => Assert.Equal(0.5f, s));
        Assert.All(Signals.Channel(block, 1, 2), s => Assert.Equal(-0.25f, s));
    }

    /// <summary>
    /// Each row gives the change, then the level that the left and right channels must settle at;
    /// the right one belongs to the untouched source.
    /// </summary>
    public static TheoryData<string, float, float> Changes() => new()
    {
        { "mute", 0f, 0.25f },
        { "volume", 0.25f, 0.25f },
        { "stop", 0f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_one_source_glides_in_and_leaves_the_other_alone(string change, float left, float right)
    {
        using var rig = new AudioRig();
        var changed = rig.Play(Signals.Stereo(0.5f, 0f, 48_000), name: "Left");
        rig.Play(Signals.Stereo(0f, 0.25f, 48_000), name: "Right");
        // Lets both sources reach their steady level first, so the glide is measured from 0.5.
        rig.Pull(480);

        Action apply = change switch
        {
            "mute" => () => changed.Mute = true,
            "volume" => () => changed.Volume = 0.5f,
            _ => changed.Stop,
        };
        apply();
        var glide = rig.PullChannel(480, 0);
        var after = rig.Pull(480);

        // Compares each sample with the next one; equal neighbours are allowed, a rise is not.
        Assert.True(glide.Zip(glide.Skip(1)).All(pair => pair.Second <= pair.First), "the level falls steadily");
        // A first sample already at the target would be a sudden jump, heard as a click.
        Assert.True(glide[0] > left && glide[0] < 0.5f, $"the first sample {glide[0]} is on its way");
        // The glide has to be finished within these 480 frames, a hundredth of a second.
        Assert.Equal(left, glide[^1], 6);
        Assert.All(Signals.Channel(after, 0, 2), s => Assert.Equal(left, s, 6));
        Assert.All(Signals.Channel(after, 1, 2), s => Assert.Equal(right, s));
    }

    [Fact]
    public void A_looping_clip_starts_over_and_a_plain_one_ends()
    {
        using var rig = new AudioRig();
        var looping = rig.Play(Signals.Ramp(100), s => s.Loop = true, "Looping");
        var once = rig.Play(Signals.Ramp(100), name: "Once");
        // Silences the second source so that the left channel carries only the loop; a silent
        // source still runs to its end.
        once.Volume = 0;

        var left = rig.PullChannel(250, 0);
        rig.Engine.Step();

        // 250 frames pass through the 100-frame ramp two and a half times, so the last sample is
        // 0.49.
        Assert.Equal(Enumerable.Range(0, 250).Select(f => f % 100 / 100f), left);
        Assert.True(looping.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.Equal(1, rig.Engine.Audio.VoiceCount);
    }

    /// <summary>
    /// The expected length is 480 × 48,000 / (rate × pitch): at 16,000 Hz and half pitch that is
    /// 2,880 frames.
    /// </summary>
    [Theory]
    [InlineData(48_000, 1f, 480)]
    [InlineData(24_000, 1f, 960)]
    [InlineData(96_000, 1f, 240)]
    [InlineData(48_000, 2f, 240)]
    [InlineData(16_000, 0.5f, 2880)]
    public void Rate_and_pitch_set_how_long_a_clip_lasts(int clipRate, float pitch, int expectedFrames)
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Constant(0.5f, 480, rate: clipRate), s => s.Pitch = pitch);

        var left = rig.PullChannel(4000, 0);
        rig.Engine.Step();

        Assert.Equal(expectedFrames, left.Count(s => s != 0));
        // Only the first half is held to the exact level; the count above covers the full length.
        Assert.All(left.Take(expectedFrames / 2), s => Assert.Equal(0.5f, s));
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(24_000, 1f, 1000)]
    [InlineData(48_000, 1.5f, 1500)]
    [InlineData(44_100, 0.5f, 500)]
    public void A_resampled_tone_keeps_its_pitch_times_the_source_pitch(int clipRate, float pitch, int heardHz)
    {
        using var rig = new AudioRig();
        rig.Play(Signals.Sine(1000, clipRate, rate: clipRate), s => s.Pitch = pitch);

        var tenth = rig.PullChannel(4800, 0);

        // 4,800 frames are a tenth of a second and each cycle crosses zero twice, so 1,000 Hz
        // gives 200 crossings, which is heardHz / 5. One either way allows for the edges.
        Assert.InRange(Signals.ZeroCrossings(tenth), (heardHz / 5) - 1, (heardHz / 5) + 1);
    }

    [Fact]
    public void Two_sources_add_up_and_the_sum_is_held_to_full_scale()
    {
        using var rig = new AudioRig();
        rig.Play(Signals.Constant(0.25f, 4800));
        rig.Play(Signals.Constant(0.5f, 4800));
        Assert.All(rig.Pull(480), s => Assert.Equal(0.75f, s));

        rig.Play(Signals.Constant(0.5f, 4800));
        // The sum would be 1.25 and is held at 1.
        Assert.All(rig.Pull(480), s => Assert.Equal(1f, s));
        // LastBlock gives the block after limiting, with both channels: 480 frames make 960
        // samples.
        Assert.Equal(rig.Engine.Audio.LastBlock(), Enumerable.Repeat(1f, 960));
    }

    [Fact]
    public void Time_follows_playback_and_setting_it_jumps()
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Ramp(48_000));

        rig.Pull(4800);
        Assert.Equal(0.1f, source.Time, 4);

        source.Time = 0.5f;
        // The ramp's value equals its position in seconds, so half a second in reads 0.5. The one
        // frame pulled here then moves Time on by 1/48,000.
        Assert.Equal(0.5f, rig.PullChannel(1, 0)[0], 4);
        Assert.Equal(0.5f + (1 / 48_000f), source.Time, 4);
    }

    [Fact]
    public void A_source_stops_when_its_object_goes_inactive_and_an_inactive_one_does_not_start()
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Constant(0.5f, 48_000), s => s.Loop = true);

        source.GameObject.SetActive(false);
        source.Play();
        // This block is left unchecked because a stopping source may still be gliding down; the
        // next one must be silent.
        rig.Pull(480);

        Assert.False(source.IsPlaying);
        Assert.All(rig.Pull(480), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Changing_the_clip_stops_the_source_and_a_source_without_a_clip_plays_nothing()
    {
        using var rig = new AudioRig();
        var source = rig.Play(Signals.Constant(0.5f, 48_000));

        source.Clip = Signals.Constant(0.25f, 48_000);
        Assert.False(source.IsPlaying);
        source.Clip = null;
        // Play without a clip must simply do nothing, with no exception.
        source.Play();

        Assert.False(source.IsPlaying);
    }
}
