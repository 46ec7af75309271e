namespace Quillmoor.SoundGen.Synthesis;

/// <summary>
/// A mono buffer that voices add into. A circular track wraps whatever runs past its end back to its
/// start, so a loop rendered on it joins up without a seam.
/// </summary>
internal sealed class Track
{
    public const int SampleRate = 48_000;

    public Track(int length, bool circular = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Data = new double[length];
        Circular = circular;
    }

    public double[] Data { get; }

    public bool Circular { get; }

    public int Length => Data.Length;

    public double Seconds => (double)Length / SampleRate;

    public static Track OfSeconds(double seconds) => new(ToSamples(seconds));

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>How many of <paramref name="wanted"/> samples from <paramref name="start"/> land in the track.</summary>
    public int Room(int start, int wanted)
    {
        if (Circular)
        {
            return wanted;
        }
        return start >= Length ? 0 : Math.Max(0, Math.Min(wanted, Length - start));
    }

    public void Add(int index, double value) => Data[Wrap(index)] += value;

    /// <summary>The slot of <paramref name="index"/>: itself on a plain track, folded into range on a loop.</summary>
    public int Wrap(int index)
    {
        if (!Circular)
        {
            return index;
        }
        index %= Length;
        return index < 0 ? index + Length : index;
    }

    /// <summary>Adds <paramref name="source"/> in at <paramref name="atSeconds"/>, scaled by <paramref name="gain"/>.</summary>
    public void Mix(Track source, double atSeconds = 0, double gain = 1)
    {
        var start = ToSamples(atSeconds);
        var count = Room(start, source.Length);
        for (var i = 0; i < count; i++)
        {
            Add(start + i, source.Data[i] * gain);
        }
    }

    public void Scale(double gain)
    {
        for (var i = 0; i < Data.Length; i++)
        {
            Data[i] *= gain;
        }
    }
}
