/*
 * Packs sample values into the raw bytes of a WAV data chunk. Each public method supplies a width
 * and a writer for one sample, and Pack lays the results end to end; no samples give an empty
 * array.
 */
using System.Buffers.Binary;

namespace Quillmoor.Engine.Tests.Audio.Wav;

/// <summary>Little-endian sample data in each of the encodings a WAV file may hold.</summary>
internal static class SampleBytes
{
    public static byte[] Int16(params short[] samples) => Pack(samples, 2, (span, s) => BinaryPrimitives.WriteInt16LittleEndian(span, s));

    /// <summary>
    /// There is no 24-bit integer type, so the low three bytes are written and the top one is
    /// dropped: 4194304 (0x400000) becomes 00 00 40. Values must fit in 24 signed bits.
    /// </summary>
    public static byte[] Int24(params int[] samples) =>
        Pack(samples, 3, (span, s) =>
        {
            span[0] = (byte)s;
            span[1] = (byte)(s >> 8);
            span[2] = (byte)(s >> 16);
        });

    public static byte[] Int32(params int[] samples) => Pack(samples, 4, (span, s) => BinaryPrimitives.WriteInt32LittleEndian(span, s));

    public static byte[] Float32(params float[] samples) => Pack(samples, 4, (span, s) => BinaryPrimitives.WriteSingleLittleEndian(span, s));

    public static byte[] Float64(params double[] samples) => Pack(samples, 8, (span, s) => BinaryPrimitives.WriteDoubleLittleEndian(span, s));

    private delegate void Writer<T>(Span<byte> target, T sample);

    private static byte[] Pack<T>(T[] samples, int width, Writer<T> write)
    {
        var bytes = new byte[samples.Length * width];
        for (var i = 0; i < samples.Length; i++)
        {
            // Each writer sees only its own sample's bytes, so one that wrote too far would throw
            // instead of spilling into the next sample.
            write(bytes.AsSpan(i * width, width), samples[i]);
        }
        return bytes;
    }
}
