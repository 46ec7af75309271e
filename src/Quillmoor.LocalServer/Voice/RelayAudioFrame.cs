using System.Buffers.Binary;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// The relay's reading of a binary audio message: a 12-byte header (kind 1, flags, level, reserved,
/// source, sequence, timestamp; network byte order) and an Opus packet of 1 to 1275 bytes.
/// </summary>
public static class RelayAudioFrame
{
    public const int HeaderSize = 12;
    public const int MaxSize = HeaderSize + 1275;
    private const byte AudioKind = 1;

    public static bool IsValid(ReadOnlySpan<byte> message) =>
        message.Length > HeaderSize && message.Length <= MaxSize && message[0] == AudioKind;

    public static byte Level(ReadOnlySpan<byte> message) => message[2];

    public static ushort Source(ReadOnlySpan<byte> message) => BinaryPrimitives.ReadUInt16BigEndian(message[4..]);

    /// <summary>A copy for the listeners, its source field set to the room-wide number of the sender's track.</summary>
    public static byte[] Restamp(ReadOnlySpan<byte> message, ushort source)
    {
        var copy = message.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(4), source);
        return copy;
    }
}
