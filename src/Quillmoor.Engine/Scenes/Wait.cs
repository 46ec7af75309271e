namespace Quillmoor.Engine.Scenes;

/// <summary>What a routine may yield. Yielding null waits one frame; yielding an enumerator runs it
/// to its end first; yielding a task waits for it.</summary>
public abstract class WaitInstruction
{
    internal abstract bool IsDone(Runtime.GameTime time);

    /// <summary>The real time at which the wait ends, once known; null when it must be checked every frame.</summary>
    internal virtual double? RealDueAt(Runtime.GameTime time) => null;
}

public static class Wait
{
    /// <summary>Waits in game time, which stops while the time scale is 0.</summary>
    public static WaitInstruction Seconds(double seconds) => new GameSeconds(seconds);

    /// <summary>Waits in real time, whatever the time scale.</summary>
    public static WaitInstruction Realtime(double seconds) => new RealSeconds(seconds);

    public static WaitInstruction Until(Func<bool> condition) => new Condition(condition, true);

    public static WaitInstruction While(Func<bool> condition) => new Condition(condition, false);

    private sealed class GameSeconds(double seconds) : WaitInstruction
    {
        private double? _until;

        internal override bool IsDone(Runtime.GameTime time)
        {
            _until ??= time.Time + seconds;
            return time.Time >= _until;
        }

        internal override double? RealDueAt(Runtime.GameTime time) =>
            _until is { } until && time.TimeScale > 0 ? time.RealTime + ((until - time.Time) / time.TimeScale) : null;
    }

    private sealed class RealSeconds(double seconds) : WaitInstruction
    {
        private double? _until;

        internal override bool IsDone(Runtime.GameTime time)
        {
            _until ??= time.RealTime + seconds;
            return time.RealTime >= _until;
        }

        internal override double? RealDueAt(Runtime.GameTime time) => _until;
    }

    private sealed class Condition(Func<bool> condition, bool until) : WaitInstruction
    {
        internal override bool IsDone(Runtime.GameTime time) => condition() == until;
    }
}
