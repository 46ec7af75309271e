/*
 * Stresses the mixer from two threads: one pulls blocks from the rig's device while the test's own
 * thread makes random changes to four sources and steps the engine. The mixing thread notes
 * exceptions and samples outside -1..1 in a list that is read only after that thread is joined.
 * Once the sources stop, no voice may remain and the output must be silent.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class AudioThreadingTests
{
    [Fact]
    public void Sources_changed_on_the_frame_thread_while_a_device_thread_mixes_stay_sound()
    {
        using var rig = new AudioRig();
        AudioClip[] clips =
        [
            Signals.Sine(440, 4800), Signals.Stereo(0.3f, -0.3f, 2400), Signals.Constant(0.2f, 300, rate: 22_050),
            AudioClip.FromStream("voice", new NoiseStream(), 1, 16_000), AudioClip.FromStream("stereo voice", new NoiseStream(), 2),
        ];
        // The sources start on the first four clips; the stereo stream comes in only when a change
        // picks it.
        var sources = Enumerable.Range(0, 4).Select(i => rig.Play(clips[i], name: "Source" + i)).ToArray();
        var random = new Random(7);
        var meter = new float[512];
        using var done = new CancellationTokenSource();
        var problems = new List<string>();
        var blocks = 0;
        var mixing = new Thread(() =>
        {
            var block = new float[512];
            while (!done.IsCancellationRequested)
            {
                try
                {
                    rig.Device.Pull(block);
                    Interlocked.Increment(ref blocks);
                    if (block.Any(s => !float.IsFinite(s) || Math.Abs(s) > 1))
                        problems.Add("a sample out of range");
                }
                catch (Exception e)
                {
                    problems.Add(e.ToString());
                    return;
                }
            }
        });
        mixing.Start();

        // Both counts must be reached, 20,000 changes and 5,000 mixed blocks, so a fast frame loop
        // can't end before much mixing has run beside it.
        for (var changes = 0; changes < 20_000 || Volatile.Read(ref blocks) < 5000; changes++)
        {
            var source = sources[random.Next(sources.Length)];
            switch (random.Next(8))
            {
                case 0: source.Clip = clips[random.Next(clips.Length)]; source.Play(); break;
                case 1: source.Stop(); break;
                case 2: source.Volume = random.NextSingle(); break;
                case 3: source.Pitch = 0.5f + (2 * random.NextSingle()); break;
                case 4: source.Mute = !source.Mute; break;
                case 5: source.Loop = !source.Loop; break;
                case 6: source.Time = random.NextSingle() / 10; break;
                default: source.GetOutputData(meter, random.Next(2)); rig.Engine.Step(); break;
            }
        }
        done.Cancel();
        // From here on this thread alone uses the device and the list, so the checks below need no
        // lock.
        mixing.Join();
        foreach (var source in sources)
            source.Stop();
        rig.Pull(512);
        rig.Engine.Step();

        Assert.Empty(problems);
        Assert.Empty(rig.Errors);
        Assert.Equal(0, rig.Engine.Audio.VoiceCount);
        Assert.All(rig.Pull(512), s => Assert.Equal(0f, s));
    }

    private sealed class NoiseStream : IAudioStream
    {
        private uint _state = 1;

        public int Read(Span<float> buffer)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                // The product wraps as a uint, and the fixed start makes each run's noise the
                // same. The top 24 bits become a value from -0.5 to just under 0.5; the first is
                // about -0.264.
                _state = (_state * 1_664_525) + 1_013_904_223;
                buffer[i] = ((_state >> 8) / (float)(1 << 24)) - 0.5f;
            }
            return buffer.Length;
        }
    }
}
