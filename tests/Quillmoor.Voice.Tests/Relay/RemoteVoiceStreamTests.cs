using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Codec;
using Quillmoor.Voice.Jitter;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Tests.Relay;

public sealed class RemoteVoiceStreamTests
{
    /// <summary>
    /// A voice arriving every 20 ms (a few ms late or early), the worker pumping every 5 ms and the
    /// mixer reading 10 ms every 10 ms, stepped on a simulated millisecond clock.
    /// </summary>
    [Theory]
    [InlineData("clean", 0)]
    [InlineData("a few ms of jitter", 6)]
    public void The_mixer_is_never_kept_waiting_and_little_decoded_audio_waits_for_it(string line, int jitterMs)
    {
        var stream = new RemoteVoiceStream(new JitterBufferOptions());
        using var encoder = new OpusVoiceEncoder();
        var random = new Random(line.Length);
        var tone = Tone.Make(440, VoiceFormat.FrameSamples);
        var frame = new float[VoiceFormat.FrameSamples];
        var packet = new byte[VoiceFormat.MaxPacketBytes];
        var read = new float[VoiceFormat.SampleRate / 100];
        var arrivals = Enumerable.Range(0, 150).Select(i => (Frame: i, At: (i * 20) + random.Next(jitterMs + 1))).OrderBy(a => a.At).ToList();
        var next = 0;
        var shortReads = 0;
        var mostAhead = 0;
        var started = false;
        for (var now = 0; now < 150 * 20; now++)
        {
            for (; next < arrivals.Count && arrivals[next].At <= now; next++)
            {
                var sequence = (ushort)arrivals[next].Frame;
                var length = encoder.Encode(tone, packet.AsSpan(AudioFrame.HeaderSize));
                stream.Push(new AudioFrame(0, 20, 1, sequence, sequence * 960u), packet.AsSpan(AudioFrame.HeaderSize, length), now * 1000L);
            }
            if (now % 5 == 0)
                stream.Pump(frame, packet);
            if (now % 10 == 3 && now > 60)
            {
                mostAhead = Math.Max(mostAhead, stream.DecodedAhead);
                var got = stream.Read(read);
                started |= got > 0;
                shortReads += started && got < read.Length ? 1 : 0;
            }
        }

        Assert.True(started);
        Assert.Equal(0, shortReads);
        // The read, a frame to spare and less than another frame: at most 40 ms.
        Assert.True(mostAhead <= 1920, $"{line}: {mostAhead} samples decoded ahead of a 480-sample read");
    }
}
