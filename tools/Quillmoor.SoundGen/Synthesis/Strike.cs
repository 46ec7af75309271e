namespace Quillmoor.SoundGen.Synthesis;

/// <summary>One blow on a ringing body, <paramref name="Offset"/> seconds after its first, at <paramref name="Gain"/>.</summary>
internal readonly record struct Strike(double Offset, double Gain)
{
    public static Strike[] Once(double gain) => [new(0, gain)];
}
