namespace Quillmoor.Audio;

/// <summary>
/// Raises captured microphone samples by the boost factor and keeps every one below full scale: on
/// a peak the gain drops at once to what fits, then recovers over some tens of milliseconds, so
/// loud speech is held rather than clipped. The frame thread sets the factor; one capturing thread
/// at a time runs samples through.
/// </summary>
internal sealed class MicBoost
{
    public const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.05f;

    private volatile float _factor = 1f;
    private float _gain = 1f;

    /// <summary>1 leaves the samples untouched.</summary>
    public float Factor
    {
        get => _factor;
        set => _factor = float.IsFinite(value) ? Math.Max(1f, value) : 1f;
    }

    public void Apply(Span<float> samples, int sampleRate)
    {
        var factor = _factor;
        if (factor <= 1f)
        {
            _gain = 1f;
            return;
        }
        var recovery = 1f - MathF.Exp(-1f / (RecoverySeconds * Math.Max(1, sampleRate)));
        var gain = _gain;
        for (var i = 0; i < samples.Length; i++)
        {
            gain += (factor - gain) * recovery;
            var x = samples[i];
            var y = x * gain;
            if (MathF.Abs(y) > Ceiling)
            {
                gain = Ceiling / MathF.Abs(x);
                y = MathF.CopySign(Ceiling, x);
            }
            samples[i] = y;
        }
        _gain = gain;
    }
}
