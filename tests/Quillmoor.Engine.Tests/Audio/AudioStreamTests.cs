/*
 * Checks clips that are fed by an IAudioStream instead of stored samples. Small streams defined
 * below supply a countable sequence, a fixed array or an exception, and the pulled output shows
 * whether samples were lost, repeated or stretched. A stream that returns too little, or throws,
 * must not disturb the rest of the mix.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class AudioStreamTests
{
    [Fact]
    public void A_pull_source_plays_on_without_gaps_whatever_the_block_sizes()
    {
        using var rig = new AudioRig();
        rig.Play(AudioClip.FromStream("voice", new CountingStream()));

        // The uneven block sizes make the reads start and end at odd places, where a dropped or
        // repeated sample would break the sequence.
        var heard = new[] { 37, 480, 1, 1000, 256, 960 }.SelectMany(frames => rig.PullChannel(frames, 0)).ToArray();

        Assert.Equal(Enumerable.Range(0, heard.Length).Select(CountingStream.Value), heard);
    }

    [Fact]
    public void A_stream_that_runs_dry_plays_silence_and_then_what_comes_next()
    {
        using var rig = new AudioRig();
        var stream = new CountingStream { Available = 100 };
        var source = rig.Play(AudioClip.FromStream("voice", stream));

        var dry = rig.PullChannel(480, 0);
        // More samples become available only after the dry block, of which 380 frames had nothing
        // to play.
        stream.Available = int.MaxValue;
        var resumed = rig.PullChannel(100, 0);

        Assert.Equal(Enumerable.Range(0, 100).Select(CountingStream.Value), dry.Take(100));
        Assert.All(dry.Skip(100), s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
        // The stream goes on at sample 100, so the silence has not used up or skipped any of it.
        Assert.Equal(CountingStream.Value(100), resumed[0]);
    }

    [Fact]
    public void A_slower_stream_is_stretched_to_the_output_rate()
    {
        using var rig = new AudioRig();
        var samples = Signals.SineSamples(1000, 16_000, rate: 16_000);
        rig.Play(AudioClip.FromStream("voice", new ArrayStream(samples), frequency: 16_000));

        var tenth = rig.PullChannel(4800, 0);

        Assert.InRange(Signals.ZeroCrossings(tenth), 199, 201);
        // From 16,000 to 48,000 Hz each input sample spans three output frames, so output frame
        // 300 falls on input sample 100.
        Assert.Equal(samples[100], tenth[300], 5);
    }

    [Fact]
    public void A_stream_that_throws_is_stopped_and_logged_while_the_rest_plays_on()
    {
        using var rig = new AudioRig();
        var broken = rig.Play(AudioClip.FromStream("voice", new FailingStream()), name: "Voice_broken");
        var music = rig.Play(Signals.Constant(0.25f, 48_000), name: "Music");

        // The stream throws during this pull; the exception must not reach the caller or spoil the
        // block.
        var block = rig.Pull(480);
        // The stopped state and the log entry are read after a step, not straight after the pull.
        rig.Engine.Step();

        Assert.All(block, s => Assert.Equal(0.25f, s));
        Assert.False(broken.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Contains(rig.Errors, e => e.StartsWith("[Audio] A source failed", StringComparison.Ordinal) && e.Contains("jitter"));
    }

    /// <summary>Sample n is <see cref="Value"/>(n): a sequence in which a gap or a repeat shows.</summary>
    private sealed class CountingStream : IAudioStream
    {
        private int _next;

        public int Available { get; set; } = int.MaxValue;

        public static float Value(int n) => (n % 1000) / 1000f;

        public int Read(Span<float> buffer)
        {
            // Gives fewer samples than asked for when little is left, and 0 when dry; the mixer
            // has to fill the rest with silence.
            var count = Math.Min(buffer.Length, Available);
            for (var i = 0; i < count; i++)
                buffer[i] = Value(_next++);
            Available -= count;
            return count;
        }
    }

    private sealed class ArrayStream(float[] samples) : IAudioStream
    {
        private int _next;

        public int Read(Span<float> buffer)
        {
            // Once the array is used up the count is 0, and the position never passes its end.
            var count = Math.Min(buffer.Length, samples.Length - _next);
            samples.AsSpan(_next, count).CopyTo(buffer);
            _next += count;
            return count;
        }
    }

    private sealed class FailingStream : IAudioStream
    {
        /// <summary>
        /// The test looks for a word of this message in the log, so the cause of the failure has to
        /// be passed on.
        /// </summary>
        public int Read(Span<float> buffer) => throw new InvalidOperationException("The jitter buffer is broken.");
    }
}
