namespace Quillmoor.SoundGen.Synthesis;

/// <summary>
/// SplitMix64. Written out here rather than taken from the runtime so that every render repeats
/// bit for bit whatever the runtime version.
/// </summary>
internal sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    /// <summary>A generator seeded from a name by 64-bit FNV-1a, stable across processes.</summary>
    public static Rng ForName(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return new Rng(hash);
    }

    public ulong NextUInt64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + ((max - min) * NextDouble());

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => Range(-1, 1);

    /// <summary>Multiplies <paramref name="value"/> by a random factor within ±<paramref name="spread"/>.</summary>
    public double Vary(double value, double spread) => value * (1 + (spread * Bipolar()));
}
