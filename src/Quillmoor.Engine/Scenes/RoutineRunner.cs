using System.Collections;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Scenes;

/// <summary>Steps every running routine once per frame. A routine that throws is logged and ends.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly Logger _log;

    internal RoutineRunner(Logger log) => _log = log;

    public int Count => _routines.Count;

    /// <summary>Starts a routine; its first step runs at once, as far as its first yield.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A component may start routines while it wakes, just before it goes live.
        if (owner is not null && (owner.IsDestroyed || !owner.Enabled || !owner.GameObject.ActiveInHierarchy))
        {
            _log.Warning($"[Engine] Routine not started: {owner.GetType().Name} on '{owner.GameObject}' is inactive.");
            routine.Stop();
            routine.Release();
            return routine;
        }
        _routines.Add(routine);
        if (owner is not null)
            owner.RoutineCount++;
        StepOne(routine, owner?.Engine.Time ?? GameEngine.Current.Time);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
            return;
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>The earliest real time at which a routine needs a step: now when one must be stepped every frame, null when none runs.</summary>
    internal double? NextDueAt(GameTime time)
    {
        double? next = null;
        foreach (var routine in _routines)
        {
            if (routine.RealDueAt(time) is not { } due)
                return time.RealTime;
            next = Math.Min(next ?? due, due);
        }
        return next;
    }

    internal void StepAll(GameTime time)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
            StepOne(_routines[i], time);
        _routines.RemoveAll(Ended);
    }

    private static bool Ended(Routine routine)
    {
        if (routine.IsRunning)
            return false;
        routine.Release();
        if (routine.Owner is { } owner)
            owner.RoutineCount--;
        return true;
    }

    private void StepOne(Routine routine, GameTime time)
    {
        try
        {
            routine.Step(time);
        }
        catch (Exception e)
        {
            routine.Stop();
            var owner = routine.Owner is { } o ? $"{o.GetType().Name} on '{o.GameObject}'" : "engine";
            _log.Exception($"[Engine] Routine of {owner} failed: " + e.Message, e);
        }
    }
}
