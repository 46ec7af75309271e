namespace Quillmoor.LocalServer.Voice;

/// <summary>Someone speaks while louder than <see cref="ThresholdDbov"/> for <see cref="Share"/> of the last <see cref="Window"/>.</summary>
public sealed record ActiveSpeakerRule
{
    public int ThresholdDbov { get; init; } = -35;

    public TimeSpan Window { get; init; } = TimeSpan.FromMilliseconds(400);

    public double Share { get; init; } = 0.4;

    /// <summary>How long one audio frame counts for.</summary>
    public TimeSpan Frame { get; init; } = TimeSpan.FromMilliseconds(20);

    public int FramesNeeded => (int)Math.Ceiling((Share * Window / Frame) - 1e-9);
}
