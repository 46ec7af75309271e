using System.Buffers.Binary;
using System.Text;

namespace Quillmoor.Engine.Tests.Audio.Wav;

/// <summary>Builds WAV bytes field by field, so a test can make exactly the file, good or broken, it needs.</summary>
internal sealed record WavBuilder
{
    private static readonly byte[] SubFormatTail = [0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    public string Riff { get; init; } = "RIFF";

    public string Form { get; init; } = "WAVE";

    public ushort FormatTag { get; init; } = 1;

    public ushort Channels { get; init; } = 1;

    public uint SampleRate { get; init; } = 48_000;

    public ushort BitsPerSample { get; init; } = 16;

    /// <summary>Defaults to what the channels and bits need.</summary>
    public ushort? BlockAlign { get; init; }

    /// <summary>Writes the 40-byte extensible fmt body, with <see cref="FormatTag"/> in its sub-format.</summary>
    public bool Extensible { get; init; }

    /// <summary>Replaces the standard tail of the extensible sub-format GUID.</summary>
    public byte[]? SubFormatTailOverride { get; init; }

    /// <summary>Replaces the whole fmt body that the fields above would make.</summary>
    public byte[]? FormatBody { get; init; }

    public byte[] Data { get; init; } = [];

    /// <summary>Declared size of the data chunk, when it should differ from <see cref="Data"/>.</summary>
    public uint? DataSize { get; init; }

    public (string Id, byte[] Body)[] ChunksBeforeFormat { get; init; } = [];

    public (string Id, byte[] Body)[] ChunksBeforeData { get; init; } = [];

    public bool DataBeforeFormat { get; init; }

    public bool OmitFormat { get; init; }

    public bool OmitData { get; init; }

    public byte[] Build()
    {
        var body = new MemoryStream();
        body.Write(Encoding.ASCII.GetBytes(Form));
        foreach (var (id, bytes) in ChunksBeforeFormat)
        {
            WriteChunk(body, id, bytes, (uint)bytes.Length);
        }
        if (DataBeforeFormat && !OmitData)
        {
            WriteChunk(body, "data", Data, DataSize ?? (uint)Data.Length);
        }
        if (!OmitFormat)
        {
            var fmt = FormatBody ?? FormatChunkBody();
            WriteChunk(body, "fmt ", fmt, (uint)fmt.Length);
        }
        foreach (var (id, bytes) in ChunksBeforeData)
        {
            WriteChunk(body, id, bytes, (uint)bytes.Length);
        }
        if (!DataBeforeFormat && !OmitData)
        {
            WriteChunk(body, "data", Data, DataSize ?? (uint)Data.Length);
        }

        var file = new MemoryStream();
        WriteChunk(file, Riff, body.ToArray(), (uint)body.Length);
        return file.ToArray();
    }

    public byte[] FormatChunkBody()
    {
        var fmt = new byte[Extensible ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, Extensible ? (ushort)0xFFFE : FormatTag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), SampleRate * Channels * (uint)(BitsPerSample / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), BlockAlign ?? (ushort)(Channels * (BitsPerSample / 8)));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), BitsPerSample);
        if (Extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(18), BitsPerSample);
            BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(24), FormatTag);
            (SubFormatTailOverride ?? SubFormatTail).CopyTo(fmt.AsSpan(28));
        }
        return fmt;
    }

    /// <summary>Writes a chunk: id, declared size, body and the pad byte an odd body needs.</summary>
    private static void WriteChunk(Stream target, string id, byte[] bytes, uint declaredSize)
    {
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(size, declaredSize);
        target.Write(Encoding.ASCII.GetBytes(id));
        target.Write(size);
        target.Write(bytes);
        if (bytes.Length % 2 == 1)
        {
            target.WriteByte(0);
        }
    }
}
