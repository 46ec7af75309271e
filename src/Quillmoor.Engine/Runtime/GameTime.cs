namespace Quillmoor.Engine.Runtime;

/// <summary>Frame timing as the app sees it: scaled game time and unscaled real time.</summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    private double _lastRealtime;

    internal GameTime(IClock clock)
    {
        _clock = clock;
        _lastRealtime = clock.Seconds;
        StartSeconds = clock.Seconds;
    }

    internal double StartSeconds { get; }

    /// <summary>Game time in seconds since start; stops while <see cref="TimeScale"/> is 0.</summary>
    public double Time { get; private set; }

    public double DeltaTime { get; private set; }

    /// <summary>Real seconds since the engine started, whatever the time scale.</summary>
    public double RealTime => _clock.Seconds - StartSeconds;

    public double UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public DateTime UtcNow => _clock.UtcNow;

    internal void BeginFrame()
    {
        var now = _clock.Seconds;
        UnscaledDeltaTime = Math.Min(now - _lastRealtime, 0.25);
        _lastRealtime = now;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
