using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

/// <summary>The device threads run the mixer and the microphone ring; a garbage collection there would be heard.</summary>
public sealed class AudioAllocationTests
{
    [Fact]
    public void Mixing_and_recording_allocate_nothing_once_warm()
    {
        using var rig = new AudioRig();
        rig.Play(Signals.Sine(440, 4800, rate: 44_100), s => (s.Loop, s.Pitch) = (true, 1.1f), "Music");
        var voice = rig.Play(AudioClip.FromStream("voice", new SineStream()), name: "Voice_a");
        var meter = rig.Play(Signals.Constant(0.1f, 480), s => (s.Loop, s.Mute) = (true, true), "CafeVoice_Mic");
        voice.GetOutputData(new float[512], 0);
        meter.GetSpectrumData(new float[64], 0, FftWindow.BlackmanHarris);
        Microphone.Start(null, loop: true, lengthSec: 1, frequency: 48_000);
        var block = new float[960];
        var input = new float[480];

        for (var i = 0; i < 20; i++)
            CallbackRound(rig, block, input);
        // The least of three windows: a callback that allocates shows in every window, while the
        // runtime's own work on a loaded machine (tiering, a collection's trimming) shows in one at most.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3 && allocated > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                CallbackRound(rig, block, input);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.Contains(block, s => s != 0);
    }

    private static void CallbackRound(AudioRig rig, float[] block, float[] input)
    {
        rig.Device.Pull(block);
        rig.Device.Push(input);
    }

    private sealed class SineStream : IAudioStream
    {
        private int _next;

        public int Read(Span<float> buffer)
        {
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] = 0.25f * MathF.Sin(_next++ * 0.05f);
            return buffer.Length;
        }
    }
}
