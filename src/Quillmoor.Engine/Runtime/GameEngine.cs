using System.Collections;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Storage;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Runtime;

/// <summary>
/// One running engine: clock, scenes, components, routines, the UI and what it stores. It is current
/// on the thread that made it, and the app's static facades keep their state in it.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? _current;

    private readonly FrameSynchronizationContext _sync;
    private readonly TimerQueue _timers = new();
    private readonly List<Action> _frameHooks = [];
    private readonly (string Phase, Action? Run)[] _phases;
    private bool _disposed;

    public GameEngine(EnginePlatform platform)
    {
        Platform = platform;
        Time = new GameTime(platform.Clock);
        Log = new Logger(() => Time.RealTime);
        _sync = new FrameSynchronizationContext(Log, platform.Wake);
        Lifecycle = new Lifecycle(Log);
        Routines = new RoutineRunner(Log);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(Log);
        Preferences = new Preferences(platform.PreferencesPath, Log);
        State = new EngineState();
        Audio = new AudioMixer(platform.AudioOutput, Log);
        MakeCurrent();
        Ui = new UiSystem(this, platform.InitialWidth, platform.InitialHeight);
        _phases = Phases();
    }

    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static GameEngine? CurrentOrNull => _current;

    public EnginePlatform Platform { get; }

    public GameTime Time { get; }

    public Logger Log { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public ResourceStore Resources { get; }

    public Preferences Preferences { get; }

    public EngineState State { get; }

    public AudioMixer Audio { get; }

    public UiSystem Ui { get; }

    public SynchronizationContext SynchronizationContext => _sync;

    internal Lifecycle Lifecycle { get; }

    /// <summary>True when something changed since the last drawn frame.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>True when routines, timers or posted work are waiting, so the next frame should come soon.</summary>
    public bool IsBusy => Routines.Count > 0 || !_timers.IsEmpty || _sync.HasWork || Lifecycle.HasPendingWork || Scenes.HasPendingLoad;

    /// <summary>
    /// How long the host may wait for events before the next step matters: zero when something is due
    /// now, the time to the nearest delay or timed wait of a routine, null when nothing waits on the clock.
    /// </summary>
    public double? NextStepIn()
    {
        if (NeedsRedraw || _sync.HasWork || Lifecycle.HasPendingWork || Scenes.HasPendingLoad || _timers.HasGameDelays)
            return 0;
        var due = (_timers.NextRealDue, Routines.NextDueAt(Time)) switch
        {
            ({ } timer, { } routine) => Math.Min(timer, routine),
            (var timer, var routine) => timer ?? routine,
        };
        return due is { } at ? Math.Max(0, at - Time.RealTime) : null;
    }

    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_sync);
    }

    public void MarkLayoutDirty()
    {
        NeedsRedraw = true;
        Ui?.InvalidateLayout();
    }

    public void MarkRedraw() => NeedsRedraw = true;

    /// <summary>Runs an action at the end of every frame (socket queues, device polling).</summary>
    public void AddFrameHook(Action hook) => _frameHooks.Add(hook);

    public void RemoveFrameHook(Action hook) => _frameHooks.Remove(hook);

    /// <summary>A task that completes on the frame thread after the given time on the engine's clock.</summary>
    public Task Delay(double seconds, bool realtime = true) =>
        _timers.Add((realtime ? Time.RealTime : Time.Time) + Math.Max(0, seconds), realtime);

    /// <summary>Starts a routine owned by no component; it runs until it ends.</summary>
    public Routine StartRoutine(IEnumerator body) => Routines.Start(null, body);

    /// <summary>
    /// Steps one frame: scene loads, input, starts, timers and continuations, updates, routines, destroys,
    /// and the hover moved to what the frame brought under a still pointer.
    /// Whatever throws in one phase is logged as an error with its trace, and the phases after it still run.
    /// </summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MakeCurrent();
        Time.BeginFrame();
        foreach (var (phase, run) in _phases)
        {
            if (run is null)
            {
                foreach (var hook in _frameHooks.ToArray())
                    Guard(phase, hook);
            }
            else
            {
                Guard(phase, run);
            }
        }
    }

    /// <summary>The phases of a frame in order; the one without an action runs the frame hooks.</summary>
    private (string Phase, Action? Run)[] Phases() =>
    [
        ("Scene load", () => Scenes.ApplyPendingLoad(Lifecycle)),
        ("Starts", Lifecycle.RunStarts),
        ("Input", Ui.DispatchInput),
        ("Timers", () => _timers.Fire(Time.Time, Time.RealTime)),
        ("Continuations", _sync.Drain),
        ("Starts", Lifecycle.RunStarts),
        ("Updates", () => Lifecycle.RunUpdates(late: false)),
        ("Routines", () => Routines.StepAll(Time)),
        ("Late updates", () => Lifecycle.RunUpdates(late: true)),
        ("Audio", () => Audio.Update(Time.UnscaledDeltaTime)),
        ("Frame hook", null),
        ("Destroys", Lifecycle.FlushDestroys),
        ("Hover", Ui.FollowPointer),
    ];

    private void Guard(string phase, Action run)
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            Log.Exception($"[Engine] {phase} failed: " + e.Message, e);
        }
    }

    /// <summary>Draws the frame if anything changed; false when nothing was drawn.</summary>
    public bool Render(SkiaSharp.SKCanvas canvas, int pixelWidth, int pixelHeight, bool force = false)
    {
        if (!NeedsRedraw && !force)
            return false;
        Ui.Render(canvas, pixelWidth, pixelHeight);
        NeedsRedraw = false;
        return true;
    }

    public void SetFocus(bool hasFocus) => Lifecycle.Broadcast(c => c.OnApplicationFocus(hasFocus));

    public void SetPaused(bool paused) => Lifecycle.Broadcast(c => c.OnApplicationPause(paused));

    public void Quit()
    {
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        Preferences.Save();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Audio.Dispose();
        if (_current == this)
        {
            _current = null;
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }
}
