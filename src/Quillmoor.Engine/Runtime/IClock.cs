namespace Quillmoor.Engine.Runtime;

/// <summary>The source of time for one engine: a monotonic seconds counter and the calendar time.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start; never goes backwards.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
}
