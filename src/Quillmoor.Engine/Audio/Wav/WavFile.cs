using System.Buffers.Binary;
using System.Text;

namespace Quillmoor.Engine.Audio.Wav;

/// <summary>
/// Reads WAV files: PCM of 8, 16, 24 or 32 bits and IEEE float of 32 or 64 bits, in the plain or
/// the extensible header. Anything else, and any malformed file, is refused with an
/// <see cref="InvalidDataException"/> that says what is wrong.
/// </summary>
public static class WavFile
{
    /// <summary>Largest data chunk read: 256 MiB, over twenty minutes of 48 kHz stereo float.</summary>
    public const int MaxDataBytes = 256 * 1024 * 1024;

    /// <summary>
    /// Reads the stream from its current position up to the end of the data chunk. Chunks other
    /// than "fmt " and "data" are skipped; the RIFF size field is not trusted. A trailing partial
    /// frame is dropped.
    /// </summary>
    public static (int sampleRate, int channels, float[] interleavedSamples) Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var riff = new RiffReader(stream);
        Span<byte> header = stackalloc byte[12];
        riff.ReadExactly(header, "RIFF header");
        if (!header[..4].SequenceEqual("RIFF"u8))
        {
            throw new InvalidDataException($"Not a WAV file: it starts with \"{Name(header[..4])}\" where \"RIFF\" belongs.");
        }
        if (!header[8..].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"Not a WAV file: the RIFF form is \"{Name(header[8..])}\", not \"WAVE\".");
        }

        WavFormat? format = null;
        Span<byte> chunk = stackalloc byte[8];
        while (riff.TryReadExactly(chunk))
        {
            var id = chunk[..4];
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (id.SequenceEqual("fmt "u8))
            {
                if (format is not null)
                {
                    throw new InvalidDataException("The WAV file holds more than one fmt chunk.");
                }
                format = ReadFormat(riff, size);
            }
            else if (id.SequenceEqual("data"u8))
            {
                var found = format ?? throw new InvalidDataException("The WAV data chunk comes before any fmt chunk.");
                return (found.SampleRate, found.Channels, ReadSamples(riff, size, found));
            }
            else
            {
                riff.Skip((long)size + (size & 1), $"\"{Name(id)}\" chunk");
            }
        }
        throw new InvalidDataException(format is null ? "The WAV file has no fmt chunk." : "The WAV file has no data chunk.");
    }

    private static WavFormat ReadFormat(RiffReader riff, uint size)
    {
        var kept = (int)Math.Min(size, WavFormat.ExtensibleSize);
        Span<byte> body = stackalloc byte[WavFormat.ExtensibleSize];
        riff.ReadExactly(body[..kept], "fmt chunk");
        riff.Skip((long)size - kept + (size & 1), "fmt chunk");
        return WavFormat.Parse(body[..kept]);
    }

    private static float[] ReadSamples(RiffReader riff, uint size, WavFormat format)
    {
        if (size > MaxDataBytes)
        {
            throw new InvalidDataException($"The WAV data chunk declares {size} bytes; at most {MaxDataBytes} are read.");
        }
        var bytes = riff.ReadBlock((int)size, "data chunk");
        var frames = bytes.Length / format.BlockAlign;
        var samples = new float[frames * format.Channels];
        WavSampleDecoder.Decode(bytes.AsSpan(0, frames * format.BlockAlign), format.Encoding, samples);
        return samples;
    }

    /// <summary>A four-character code as text, with unprintable bytes as escapes.</summary>
    private static string Name(ReadOnlySpan<byte> code)
    {
        var name = new StringBuilder(code.Length);
        foreach (var b in code)
        {
            name.Append(b is >= 0x20 and < 0x7F ? (char)b : $"\\x{b:X2}");
        }
        return name.ToString();
    }
}
