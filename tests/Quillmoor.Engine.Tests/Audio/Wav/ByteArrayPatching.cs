namespace Quillmoor.Engine.Tests.Audio.Wav;

internal static class ByteArrayPatching
{
    public delegate void Writer<in T>(Span<byte> target, T value);

    /// <summary>A copy of <paramref name="bytes"/> with <paramref name="value"/> written at <paramref name="offset"/>.</summary>
    public static byte[] Patched<T>(this byte[] bytes, Writer<T> write, int offset, T value)
    {
        var copy = (byte[])bytes.Clone();
        write(copy.AsSpan(offset), value);
        return copy;
    }
}
