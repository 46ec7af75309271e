/*
 * Runs the engine on the headless platform, where no sound card or microphone exists. Playback
 * must still advance with the clock and end on time, and the microphone calls must report nothing
 * found, with only the range query throwing.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.Tests.Audio;

/// <summary>Without a sound card the app runs as it would with one, only silent.</summary>
public sealed class NullAudioDeviceTests
{
    [Fact]
    public void Sounds_play_out_at_the_pace_of_the_clock_without_a_device()
    {
        var clock = new ManualClock();
        using var engine = new GameEngine(EnginePlatform.Headless(clock));
        var source = new GameObject(engine, "Sound").AddComponent<AudioSource>();
        // At 48 kHz, 21,600 frames last 0.45 s, so with steps of 0.1 s the source still plays
        // after the fourth (0.4 s) and has ended after the fifth.
        source.Clip = Signals.Sine(440, 21_600);
        var samples = new float[256];
        source.GetOutputData(samples, 0);
        source.Play();

        var playing = new List<bool>();
        for (var frame = 0; frame < 8; frame++)
        {
            clock.Advance(0.1);
            engine.Step();
            // At 0.3 s the tone is still sounding, and 256 samples cover over two of its cycles of
            // about 109, so the maximum must come near the amplitude of 0.5.
            if (frame == 2)
                source.GetOutputData(samples, 0);
            playing.Add(source.IsPlaying);
        }

        Assert.Equal([true, true, true, true, false, false, false, false], playing);
        Assert.InRange(samples.Max(), 0.45f, 0.5f);
        Assert.Equal(string.Empty, engine.Audio.Output.DeviceName);
        Assert.Equal(0, engine.Audio.VoiceCount);
    }

    [Fact]
    public void There_is_no_microphone_and_asking_for_one_fails_quietly()
    {
        using var engine = new GameEngine(EnginePlatform.Headless());

        Assert.Empty(Microphone.Devices);
        Assert.Null(Microphone.Start(null, true, 1, 48_000));
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
        Assert.Throws<ArgumentException>(() => Microphone.GetDeviceCaps(null, out _, out _));
    }
}
