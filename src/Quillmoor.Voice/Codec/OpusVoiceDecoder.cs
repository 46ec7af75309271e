using Concentus;

namespace Quillmoor.Voice.Codec;

/// <summary>Decodes one speaker's packets into 20 ms frames. Not thread-safe; allocates inside the codec.</summary>
public sealed class OpusVoiceDecoder : IDisposable
{
    private readonly IOpusDecoder _decoder;

    public OpusVoiceDecoder()
    {
        VoiceCodec.UseManagedCodec();
        _decoder = OpusCodecFactory.CreateDecoder(VoiceFormat.SampleRate, 1);
    }

    /// <summary>Decodes a packet into one frame. A damaged packet is concealed instead, and gives false.</summary>
    public bool Decode(ReadOnlySpan<byte> packet, Span<float> frame) => Run(packet, frame, fec: false);

    /// <summary>Rebuilds a lost frame from the redundancy carried by the packet that follows it.</summary>
    public bool DecodeFromNext(ReadOnlySpan<byte> nextPacket, Span<float> frame) => Run(nextPacket, frame, fec: true);

    /// <summary>Fills a frame with the codec's guess of what a lost packet held.</summary>
    public void Conceal(Span<float> frame) => Run([], frame, fec: false);

    public void Dispose() => _decoder.Dispose();

    private bool Run(ReadOnlySpan<byte> packet, Span<float> frame, bool fec)
    {
        var target = frame[..VoiceFormat.FrameSamples];
        try
        {
            var samples = _decoder.Decode(packet, target, VoiceFormat.FrameSamples, fec);
            target[samples..].Clear();
            return true;
        }
        catch (OpusException) when (!packet.IsEmpty)
        {
            Run([], target, fec: false);
            return false;
        }
    }
}
