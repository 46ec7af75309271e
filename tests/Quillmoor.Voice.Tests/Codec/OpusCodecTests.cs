/*
 * Runs tones through the Opus encoder and decoder and looks for the same tone in what comes out.
 * The tone and loss tests share one round trip, which can withhold a single frame and have it
 * rebuilt or concealed; the others cover a damaged packet and the shared warm-up.
 */
using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Codec;
using Quillmoor.Voice.Tests.Support;

namespace Quillmoor.Voice.Tests.Codec;

public sealed class OpusCodecTests
{
    private const int Frame = VoiceFormat.FrameSamples;

    [Theory]
    [InlineData(220)]
    [InlineData(440)]
    [InlineData(1000)]
    [InlineData(3000)]
    public void A_tone_survives_the_round_trip(double frequency)
    {
        // No frame has index −1, so nothing is lost.
        var decoded = RoundTrip(frequency, frames: 40, lose: -1, recover: false);

        // The first frames carry the codec's start-up delay.
        Assert.True(Tone.IsPresent(decoded.AsSpan(10 * Frame), frequency, minAmplitude: 0.2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_frame_is_rebuilt_from_the_next_packet_or_concealed(bool recover)
    {
        var decoded = RoundTrip(440, frames: 40, lose: 20, recover);

        // The missing frame itself need only hold a faint tone, 0.05 against the 0.5 sent; the ten
        // after it must be back at 0.2.
        Assert.True(Tone.IsPresent(decoded.AsSpan(20 * Frame, Frame), 440, minAmplitude: 0.05));
        Assert.True(Tone.IsPresent(decoded.AsSpan(21 * Frame, 10 * Frame), 440, minAmplitude: 0.2));
    }

    [Fact]
    public void A_damaged_packet_is_concealed_rather_than_thrown()
    {
        using var decoder = new OpusVoiceDecoder();
        var frame = new float[Frame];

        Assert.False(decoder.Decode([0xFF, 0xFF, 0xFF], frame));
    }

    [Fact]
    public async Task Warming_up_runs_off_the_calling_thread_once()
    {
        var warmUp = VoiceCodec.WarmUpAsync();

        // Asked before awaiting, so a second caller must get the same task even while the first
        // may still be running.
        Assert.Same(warmUp, VoiceCodec.WarmUpAsync());
        await warmUp;
    }

    /// <summary>Encodes a tone frame by frame; frame <paramref name="lose"/> never reaches the decoder.</summary>
    private static float[] RoundTrip(double frequency, int frames, int lose, bool recover)
    {
        using var encoder = new OpusVoiceEncoder();
        using var decoder = new OpusVoiceDecoder();
        var tone = Tone.Make(frequency, frames * Frame, amplitude: 0.5f);
        var packets = new List<byte[]>();
        var packet = new byte[VoiceFormat.MaxPacketBytes];
        // The packet buffer is reused for the next frame, so the encoded bytes are copied out.
        for (var i = 0; i < frames; i++)
            packets.Add(packet.AsSpan(0, encoder.Encode(tone.AsSpan(i * Frame, Frame), packet)).ToArray());

        var decoded = new float[frames * Frame];
        for (var i = 0; i < frames; i++)
        {
            var output = decoded.AsSpan(i * Frame, Frame);
            // The decoder carries state from frame to frame, so the gap is filled in its turn.
            // Rebuilding reads the packet after the lost one, which is then decoded as usual in
            // the next turn; the lost frame must therefore not be the last.
            if (i != lose)
                Assert.True(decoder.Decode(packets[i], output));
            else if (recover)
                decoder.DecodeFromNext(packets[i + 1], output);
            else
                decoder.Conceal(output);
        }
        return decoded;
    }
}
