using Concentus;
using Concentus.Enums;

namespace Quillmoor.Voice.Codec;

/// <summary>Encodes 20 ms frames of 48 kHz mono speech. Not thread-safe; allocates inside the codec.</summary>
public sealed class OpusVoiceEncoder : IDisposable
{
    private readonly IOpusEncoder _encoder;

    public OpusVoiceEncoder(int bitrate = VoiceFormat.Bitrate)
    {
        VoiceCodec.UseManagedCodec();
        _encoder = OpusCodecFactory.CreateEncoder(VoiceFormat.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        _encoder.Bitrate = bitrate;
        _encoder.SignalType = OpusSignal.OPUS_SIGNAL_VOICE;
        _encoder.Complexity = 5;
        // In-band redundancy lets a receiver rebuild a lost frame from the one after it.
        _encoder.UseInbandFEC = true;
        _encoder.PacketLossPercent = 10;
    }

    /// <summary>Encodes exactly one frame and returns the packet's length in bytes.</summary>
    public int Encode(ReadOnlySpan<float> frame, Span<byte> packet)
    {
        if (frame.Length != VoiceFormat.FrameSamples)
            throw new ArgumentException($"A frame has {VoiceFormat.FrameSamples} samples.", nameof(frame));
        return _encoder.Encode(frame, VoiceFormat.FrameSamples, packet, packet.Length);
    }

    /// <summary>Starts afresh, as for a new talk spurt.</summary>
    public void Reset() => _encoder.ResetState();

    public void Dispose() => _encoder.Dispose();
}
