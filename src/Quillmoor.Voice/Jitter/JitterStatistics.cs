namespace Quillmoor.Voice.Jitter;

/// <summary>Counters of one <see cref="JitterBuffer"/>, in packets or frames.</summary>
public readonly record struct JitterStatistics(
    long Received,
    long Late,
    long Duplicate,
    long Lost,
    long Recovered,
    long Drained,
    long Overflowed);
