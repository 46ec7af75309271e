/*
 * Turns the body of a WAV "fmt " chunk into a checked description that the data chunk can be
 * decoded with. WavFile passes in at most the first 40 bytes; Parse reads the little-endian fields
 * at fixed offsets, swaps an extensible tag for the one inside its sub-format GUID, then checks
 * channels, rate, encoding and block align in turn. The first check that fails throws
 * InvalidDataException, so a value returned by Parse has a BlockAlign of at least 1, which WavFile
 * relies on when it divides the data length by it.
 */
using System.Buffers.Binary;

namespace Quillmoor.Engine.Audio.Wav;

/// <summary>The parts of a WAV "fmt " chunk needed to decode its samples.</summary>
internal readonly record struct WavFormat(WavSampleEncoding Encoding, int Channels, int SampleRate, int BlockAlign)
{
    public const int MaxChannels = 64;
    public const int MaxSampleRate = 768_000;

    /// <summary>The longest "fmt " body that carries anything we read (the extensible form).</summary>
    public const int ExtensibleSize = 40;

    private const ushort TagPcm = 0x0001;
    private const ushort TagFloat = 0x0003;
    private const ushort TagExtensible = 0xFFFE;

    /// <summary>Bytes 4..15 of every standard sub-format GUID; bytes 0..3 hold the format tag.</summary>
    private static ReadOnlySpan<byte> SubFormatTail => [0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <summary>Reads and checks a "fmt " body (at least 16 bytes; more only for the extensible form).</summary>
    public static WavFormat Parse(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16)
        {
            throw new InvalidDataException($"The WAV fmt chunk holds {fmt.Length} bytes; it needs at least 16.");
        }
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == TagExtensible)
        {
            // From here on the plain and extensible forms share the same checks; the bit count
            // stays the one at byte 14, so 24 valid bits in a 32-bit container decode as 32-bit
            // samples.
            tag = ExtensibleTag(fmt);
        }

        if (channels is < 1 or > MaxChannels)
        {
            throw new InvalidDataException($"The WAV file declares {channels} channels; 1 to {MaxChannels} are read.");
        }
        if (sampleRate is < 1 or > MaxSampleRate)
        {
            throw new InvalidDataException($"The WAV file declares a sample rate of {sampleRate} Hz; 1 to {MaxSampleRate} Hz are read.");
        }
        // Runs before the align check because it lets through only whole-byte sizes, which keeps
        // bits / 8 exact: 2 channels of 24 bits need 2 * 3 = 6 bytes.
        var encoding = EncodingOf(tag, bits);
        var expectedAlign = channels * (bits / 8);
        if (blockAlign != expectedAlign)
        {
            throw new InvalidDataException(
                $"The WAV file declares a block align of {blockAlign} bytes; {channels} channels of {bits} bits need {expectedAlign}.");
        }
        // The range check above keeps this cast from an unsigned rate from turning negative.
        return new WavFormat(encoding, channels, (int)sampleRate, blockAlign);
    }

    private static ushort ExtensibleTag(ReadOnlySpan<byte> fmt)
    {
        // The length test comes first so that the slice at 16 exists; that field counts the bytes
        // after the first 18, and 18 + 22 = 40.
        if (fmt.Length < ExtensibleSize || BinaryPrimitives.ReadUInt16LittleEndian(fmt[16..]) < 22)
        {
            throw new InvalidDataException("The WAV fmt chunk is of the extensible kind but too short to hold its sub-format.");
        }
        var subFormat = fmt[24..40];
        var code = BinaryPrimitives.ReadUInt32LittleEndian(subFormat);
        // A code above 65535 would lose its upper bytes in the cast below and could pass for PCM,
        // as 0x00010001 would become 0x0001.
        if (!subFormat[4..].SequenceEqual(SubFormatTail) || code > ushort.MaxValue)
        {
            throw new InvalidDataException("The WAV file's extensible sub-format is not a standard one; only PCM and IEEE float are read.");
        }
        return (ushort)code;
    }

    /// <summary>
    /// The exact pairs must precede the wildcard arms, which only choose the message; an extensible
    /// tag nested in a sub-format ends in the last arm.
    /// </summary>
    private static WavSampleEncoding EncodingOf(ushort tag, int bits) => (tag, bits) switch
    {
        (TagPcm, 8) => WavSampleEncoding.Pcm8,
        (TagPcm, 16) => WavSampleEncoding.Pcm16,
        (TagPcm, 24) => WavSampleEncoding.Pcm24,
        (TagPcm, 32) => WavSampleEncoding.Pcm32,
        (TagFloat, 32) => WavSampleEncoding.Float32,
        (TagFloat, 64) => WavSampleEncoding.Float64,
        (TagPcm, _) => throw new InvalidDataException($"The WAV file holds {bits}-bit PCM samples; 8, 16, 24 and 32 bits are read."),
        (TagFloat, _) => throw new InvalidDataException($"The WAV file holds {bits}-bit float samples; 32 and 64 bits are read."),
        _ => throw new InvalidDataException($"The WAV format tag 0x{tag:X4} is not supported; only PCM and IEEE float are read."),
    };
}
