using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quillmoor.Engine.Audio.Wav;

/// <summary>Turns stored samples into floats where full scale is ±1.</summary>
internal static class WavSampleDecoder
{
    /// <summary>Decodes <paramref name="source"/>, a whole number of samples, into <paramref name="target"/>.</summary>
    public static void Decode(ReadOnlySpan<byte> source, WavSampleEncoding encoding, Span<float> target)
    {
        switch (encoding)
        {
            case WavSampleEncoding.Pcm8:
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = (source[i] - 128) / 128f;
                }
                break;
            case WavSampleEncoding.Pcm16 when BitConverter.IsLittleEndian:
                // Read in place: a clip of music is millions of samples, decoded as the app starts.
                var samples = MemoryMarshal.Cast<byte, short>(source[..(2 * target.Length)]);
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = samples[i] * (1f / 32768f);
                }
                break;
            case WavSampleEncoding.Pcm16:
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = BinaryPrimitives.ReadInt16LittleEndian(source[(2 * i)..]) / 32768f;
                }
                break;
            case WavSampleEncoding.Pcm24:
                for (var i = 0; i < target.Length; i++)
                {
                    var b = source.Slice(3 * i, 3);
                    target[i] = (b[0] | (b[1] << 8) | ((sbyte)b[2] << 16)) / 8388608f;
                }
                break;
            case WavSampleEncoding.Pcm32:
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = BinaryPrimitives.ReadInt32LittleEndian(source[(4 * i)..]) / 2147483648f;
                }
                break;
            case WavSampleEncoding.Float32:
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = Finite(BinaryPrimitives.ReadSingleLittleEndian(source[(4 * i)..]));
                }
                break;
            case WavSampleEncoding.Float64:
                for (var i = 0; i < target.Length; i++)
                {
                    target[i] = Finite((float)BinaryPrimitives.ReadDoubleLittleEndian(source[(8 * i)..]));
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(encoding), encoding, null);
        }
    }

    /// <summary>A NaN or an infinity would poison every mix it reached, so it plays as silence.</summary>
    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
