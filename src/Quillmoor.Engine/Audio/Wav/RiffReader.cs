namespace Quillmoor.Engine.Audio.Wav;

/// <summary>
/// Reads a RIFF file front to back, on seekable and forward-only streams alike. Every read is
/// bounded by what the stream really holds, so a size field that lies cannot make it allocate
/// more than the file's own length nor wait for bytes that never come.
/// </summary>
internal sealed class RiffReader(Stream stream)
{
    private const int GrowthStep = 64 * 1024;

    /// <summary>Fills <paramref name="buffer"/>, or throws naming <paramref name="what"/> was cut short.</summary>
    public void ReadExactly(Span<byte> buffer, string what)
    {
        if (!TryReadExactly(buffer))
        {
            throw Truncated(what);
        }
    }

    /// <summary>Fills <paramref name="buffer"/>; false when the stream ends first.</summary>
    public bool TryReadExactly(Span<byte> buffer) =>
        stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    /// <summary>Reads <paramref name="count"/> bytes into a new array sized by what actually arrives.</summary>
    public byte[] ReadBlock(int count, string what)
    {
        if (stream.CanSeek)
        {
            if (Remaining() < count)
            {
                throw new InvalidDataException($"The WAV {what} declares {count} bytes but the file holds only {Remaining()} more; it is truncated.");
            }
            var exact = new byte[count];
            ReadExactly(exact, what);
            return exact;
        }

        var buffer = new byte[Math.Min(count, GrowthStep)];
        var filled = 0;
        while (filled < count)
        {
            if (filled == buffer.Length)
            {
                Array.Resize(ref buffer, (int)Math.Min(count, 2L * buffer.Length));
            }
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                throw Truncated(what);
            }
            filled += read;
        }
        return buffer;
    }

    /// <summary>Moves past <paramref name="count"/> bytes.</summary>
    public void Skip(long count, string what)
    {
        if (stream.CanSeek)
        {
            if (Remaining() < count)
            {
                throw Truncated(what);
            }
            stream.Seek(count, SeekOrigin.Current);
            return;
        }

        Span<byte> scratch = stackalloc byte[4096];
        while (count > 0)
        {
            var read = stream.Read(scratch[..(int)Math.Min(count, scratch.Length)]);
            if (read == 0)
            {
                throw Truncated(what);
            }
            count -= read;
        }
    }

    private long Remaining() => Math.Max(0, stream.Length - stream.Position);

    private static InvalidDataException Truncated(string what) => new($"The WAV file ends inside its {what}; it is truncated.");
}
