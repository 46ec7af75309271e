namespace Quillmoor.Voice.Jitter;

/// <summary>
/// Counters of one <see cref="JitterBuffer"/>, in packets or frames. <c>Underruns</c> are turns
/// whose packet had not come yet and was still awaited, each of which deepened the delay.
/// </summary>
public readonly record struct JitterStatistics(
    long Received,
    long Late,
    long Duplicate,
    long Lost,
    long Recovered,
    long Drained,
    long Overflowed,
    long Underruns);
