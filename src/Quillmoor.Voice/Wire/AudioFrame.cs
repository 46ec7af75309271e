using System.Buffers.Binary;
using Quillmoor.Voice.Codec;

namespace Quillmoor.Voice.Wire;

/// <summary>
/// The 12-byte header of a binary audio message, in network byte order, followed by one Opus packet:
/// kind (1), flags, level (⌊−dBov⌋), reserved, source, sequence, timestamp (48 kHz samples).
/// </summary>
public readonly record struct AudioFrame(byte Flags, byte Level, ushort Source, ushort Sequence, uint Timestamp)
{
    public const int HeaderSize = 12;
    public const byte Kind = 1;
    public const int MaxSize = HeaderSize + VoiceFormat.MaxPacketBytes;

    /// <summary>Flag of the first frame after silence, mute or unpublish.</summary>
    public const byte TalkStart = 0x01;

    public bool IsTalkStart => (Flags & TalkStart) != 0;

    public void Write(Span<byte> message)
    {
        message[0] = Kind;
        message[1] = Flags;
        message[2] = Level;
        message[3] = 0;
        BinaryPrimitives.WriteUInt16BigEndian(message[4..], Source);
        BinaryPrimitives.WriteUInt16BigEndian(message[6..], Sequence);
        BinaryPrimitives.WriteUInt32BigEndian(message[8..], Timestamp);
    }

    /// <summary>Reads a whole message; false unless it is an audio frame with a packet of a possible size.</summary>
    public static bool TryRead(ReadOnlySpan<byte> message, out AudioFrame frame, out ReadOnlySpan<byte> packet)
    {
        frame = default;
        packet = default;
        if (message.Length <= HeaderSize || message.Length > MaxSize || message[0] != Kind)
            return false;
        frame = new AudioFrame(
            message[1],
            message[2],
            BinaryPrimitives.ReadUInt16BigEndian(message[4..]),
            BinaryPrimitives.ReadUInt16BigEndian(message[6..]),
            BinaryPrimitives.ReadUInt32BigEndian(message[8..]));
        packet = message[HeaderSize..];
        return true;
    }
}
