using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// The engine's clock as a <see cref="TimeProvider"/>, for the voice room's arrival times and
/// time stamps. Timers still run on the system's, which moves with a real clock in the app.
/// </summary>
internal sealed class EngineClockTime(IClock clock) : TimeProvider
{
    private const long TicksPerSecond = 10_000_000;

    public override long TimestampFrequency => TicksPerSecond;

    public override long GetTimestamp() => (long)(clock.Seconds * TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => new(clock.UtcNow, TimeSpan.Zero);
}
