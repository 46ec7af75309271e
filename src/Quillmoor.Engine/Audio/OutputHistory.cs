using System.Numerics;

namespace Quillmoor.Engine.Audio;

/// <summary>
/// The most recent output of one source, left and right, kept in a ring that the audio thread
/// writes and the frame thread reads. A read that overlaps a write may mix two blocks; meters
/// and spectra do not mind.
/// </summary>
internal sealed class OutputHistory
{
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly int _mask;
    private long _cursor;
    private long _written;

    public OutputHistory(int frames)
    {
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(frames, 2));
        _left = new float[capacity];
        _right = new float[capacity];
        _mask = capacity - 1;
    }

    public int Capacity => _left.Length;

    public void Write(float left, float right)
    {
        var i = (int)(_cursor & _mask);
        _left[i] = left;
        _right[i] = right;
        _cursor++;
    }

    /// <summary>Makes the frames written since the last commit visible to readers.</summary>
    public void Commit() => Volatile.Write(ref _written, _cursor);

    /// <summary>Fills <paramref name="target"/> with the newest frames of a channel (0 left, 1 right), oldest first.</summary>
    public void Read(Span<float> target, int channel)
    {
        var ring = channel == 0 ? _left : _right;
        var end = Volatile.Read(ref _written);
        var start = end - target.Length;
        for (var i = 0; i < target.Length; i++)
        {
            var frame = start + i;
            target[i] = frame < 0 ? 0f : ring[frame & _mask];
        }
    }
}
