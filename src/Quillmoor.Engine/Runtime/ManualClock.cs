namespace Quillmoor.Engine.Runtime;

/// <summary>A clock that moves only when told to; tests step frames with it.</summary>
public sealed class ManualClock : IClock
{
    private readonly DateTime _startUtc;

    public ManualClock(DateTime? startUtc = null) =>
        _startUtc = startUtc ?? new DateTime(2026, 3, 21, 12, 0, 0, DateTimeKind.Utc);

    public double Seconds { get; private set; }

    public DateTime UtcNow => _startUtc.AddSeconds(Seconds);

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
