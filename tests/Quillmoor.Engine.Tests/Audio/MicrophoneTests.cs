/*
 * Checks microphone capture by starting a recording, pushing known samples into the rig's device
 * and reading them back from the clip. Microphone is static and is never handed the rig, yet its
 * calls act on the rig's device, so each test creates the rig first. The pushed samples come from
 * a ramp, which lets a test tell exactly which input ended up at which frame.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class MicrophoneTests
{
    /// <summary>
    /// Sample i has the value i / 100,000, so even the highest index used here, 16,499, stays well
    /// below 1 and each value names its own position.
    /// </summary>
    private static float[] Ramp(int from, int count) => [.. Enumerable.Range(from, count).Select(i => i / 100_000f)];

    [Fact]
    public void A_looping_recording_fills_its_ring_and_the_position_wraps()
    {
        using var rig = new AudioRig();
        var clip = Microphone.Start(null, loop: true, lengthSec: 1, frequency: 16_000)!;

        rig.Device.Push(Ramp(0, 1000));
        Assert.Equal(1000, Microphone.GetPosition(null));
        // In all 16,500 samples go into a ring of 16,000, so the last 500 (16,000 to 16,499)
        // overwrite the oldest and the position ends at 500.
        rig.Device.Push(Ramp(1000, 15_500));

        var ring = new float[clip.Samples];
        clip.GetData(ring, 0);
        Assert.Equal((16_000, 1, 16_000, 1f), (clip.Frequency, clip.Channels, clip.Samples, clip.Length));
        Assert.Equal(16_000, rig.Device.CaptureRate());
        Assert.Equal(500, Microphone.GetPosition(null));
        Assert.True(Microphone.IsRecording(null));
        Assert.Equal(Ramp(16_000, 500), ring[..500]);
        Assert.Equal(Ramp(500, 15_500), ring[500..]);
    }

    [Fact]
    public void A_recording_that_does_not_loop_stops_when_its_clip_is_full()
    {
        using var rig = new AudioRig();
        var clip = Microphone.Start(null, loop: false, lengthSec: 1, frequency: 8000)!;

        // The clip holds 8,000 frames, so the last 2,000 samples must be dropped rather than wrap
        // over the start; being full also ends the capture, which leaves no capture rate.
        rig.Device.Push(Ramp(0, 10_000));

        var kept = new float[clip.Samples];
        clip.GetData(kept, 0);
        Assert.Equal(Ramp(0, 8000), kept);
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
        Assert.Null(rig.Device.CaptureRate());
    }

    [Fact]
    public void Each_device_records_on_its_own_and_a_new_start_replaces_the_old()
    {
        using var rig = new AudioRig();
        rig.Device.Microphones.Add("Headset");
        Microphone.Start(null, true, 1, 48_000);
        var first = Microphone.Start("Headset", true, 1, 48_000)!;
        var second = Microphone.Start("Headset", true, 2, 24_000)!;

        rig.Device.Push(Ramp(0, 300), "Headset");
        // Null means the default device, so ending it must leave the headset's recording running.
        Microphone.End(null);

        Assert.Equal(["Manual microphone", "Headset"], Microphone.Devices);
        Assert.Equal(300, Microphone.GetPosition("Headset"));
        Assert.False(Microphone.IsRecording(null));
        // Frame 299 is the last one pushed: it must reach the second clip and leave the replaced
        // one at zero.
        Assert.Equal(0f, Read(first, 299));
        Assert.Equal(Ramp(299, 1)[0], Read(second, 299));
        Assert.Equal(24_000, rig.Device.CaptureRate("Headset"));
    }

    [Fact]
    public void A_device_that_is_missing_gives_no_clip_and_no_range()
    {
        using var rig = new AudioRig();
        rig.Device.FrequencyRange = (16_000, 48_000);

        Microphone.GetDeviceCaps(null, out var min, out var max);

        Assert.Equal((16_000, 48_000), (min, max));
        // For an unknown device the range query throws, while Start returns null.
        Assert.Throws<ArgumentException>(() => Microphone.GetDeviceCaps("Webcam", out _, out _));
        Assert.Null(Microphone.Start("Webcam", true, 1, 48_000));
        Assert.False(Microphone.IsRecording("Webcam"));
    }

    [Theory]
    [InlineData(0, 48_000)]
    [InlineData(3601, 48_000)]
    [InlineData(1, 0)]
    [InlineData(1, 192_001)]
    public void A_recording_needs_a_sane_length_and_rate(int seconds, int frequency)
    {
        using var rig = new AudioRig();

        Assert.Throws<ArgumentOutOfRangeException>(() => Microphone.Start(null, true, seconds, frequency));
    }

    private static float Read(AudioClip clip, int frame)
    {
        // The buffer's length sets how much is read: one sample, which is one frame of these mono
        // clips.
        var sample = new float[1];
        clip.GetData(sample, frame);
        return sample[0];
    }
}
