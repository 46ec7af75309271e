namespace Quillmoor.Voice.Audio;

/// <summary>
/// Fixed-size ring of samples between exactly one producer thread and one consumer thread.
/// Neither side locks or allocates; a write that does not fit is cut short.
/// </summary>
public sealed class PcmRing
{
    private readonly float[] _buffer;
    private long _written;
    private long _read;

    public PcmRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _buffer = new float[capacity];
    }

    public int Capacity => _buffer.Length;

    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    public int Free => Capacity - Count;

    /// <summary>Producer side. Returns how many samples fitted.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        var written = _written;
        var count = Math.Min(samples.Length, Capacity - (int)(written - Volatile.Read(ref _read)));
        var start = (int)(written % Capacity);
        var first = Math.Min(count, Capacity - start);
        samples[..first].CopyTo(_buffer.AsSpan(start));
        samples[first..count].CopyTo(_buffer);
        Volatile.Write(ref _written, written + count);
        return count;
    }

    /// <summary>Consumer side. Returns how many samples were copied out.</summary>
    public int Read(Span<float> destination)
    {
        var read = _read;
        var count = Math.Min(destination.Length, (int)(Volatile.Read(ref _written) - read));
        var start = (int)(read % Capacity);
        var first = Math.Min(count, Capacity - start);
        _buffer.AsSpan(start, first).CopyTo(destination);
        _buffer.AsSpan(0, count - first).CopyTo(destination[first..]);
        Volatile.Write(ref _read, read + count);
        return count;
    }

    /// <summary>Consumer side: forgets everything written so far.</summary>
    public void Clear() => Volatile.Write(ref _read, Volatile.Read(ref _written));
}
