using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

/// <summary>A pooled buffer holding one encoded frame on its way out, with the track state it was made under.</summary>
internal sealed class UplinkPacket
{
    public byte[] Buffer { get; } = new byte[AudioFrame.MaxSize];

    public int Length { get; set; }

    public LocalAudioTrack? Track { get; set; }

    public int Epoch { get; set; }

    public ReadOnlyMemory<byte> Message => Buffer.AsMemory(0, Length);
}
