namespace Quillmoor.Voice.Jitter;

/// <summary>Limits of a <see cref="JitterBuffer"/>, in 20 ms frames unless named otherwise.</summary>
public sealed record JitterBufferOptions
{
    public int Capacity { get; init; } = 64;
    /// <summary>The delay a new stream starts at: on a clean line one frame, the one about to play.</summary>
    public int InitialTargetFrames { get; init; } = 1;
    public int MinTargetFrames { get; init; } = 1;
    public int MaxTargetFrames { get; init; } = 10;

    /// <summary>Frames above the target at which the buffer skips straight back down to it.</summary>
    public int HardDrainExcess { get; init; } = 4;

    /// <summary>Frames of steady excess after which one frame is dropped, a quiet one if possible.</summary>
    public int SoftDrainAfterFrames { get; init; } = 50;

    /// <summary>Concealed frames in a row after which a silent speaker counts as stopped.</summary>
    public int MaxConcealedFrames { get; init; } = 5;

    /// <summary>Steady frames before the target may come down by one frame.</summary>
    public int TargetDecreaseAfterFrames { get; init; } = 50;

    /// <summary>A frame at or below this level (−dBov) is dropped first when delay drains.</summary>
    public byte QuietLevel { get; init; } = 40;
}
