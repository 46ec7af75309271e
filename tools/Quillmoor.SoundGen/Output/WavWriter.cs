/*
 * Converts floating-point samples to 16-bit integers and wraps such integers in the bytes of a WAV
 * file. The two steps are separate so that ClipRenderer can measure the rounded samples before
 * Program encodes the same array. Neither method touches the disk; each returns a new array.
 */
using System.Buffers.Binary;

namespace Quillmoor.SoundGen.Output;

/// <summary>Writes canonical 16-bit PCM WAV files: a RIFF header, a 16-byte fmt chunk and the data.</summary>
internal static class WavWriter
{
    public static short[] Quantise(ReadOnlySpan<double> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // A sample of 1.0 scales to 32768, one more than a short can hold, so the clamp lowers
            // it to 32767 before the cast; -1.0 lands exactly on -32768.
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * 32768), short.MinValue, short.MaxValue);
        }
        return pcm;
    }

    public static byte[] Encode(ReadOnlySpan<short> pcm, int sampleRate, int channels)
    {
        const int HeaderBytes = 44;
        var dataBytes = pcm.Length * 2;
        var file = new byte[HeaderBytes + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size excludes its own tag and this field, 8 bytes in all: 100 samples give 36 +
        // 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (2 * i))..], pcm[i]);
        }
        return file;
    }
}
