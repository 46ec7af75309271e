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
        var routine = new Routine(owner, body, _log);
        // A component may start routines while it wakes, just before it goes live.
        if (owner is not null && (owner.IsDestroyed || !owner.Enabled || !owner.GameObject.ActiveInHierarchy))
        {
            _log.Warning($"[Engine] Routine not started: {owner.GetType().Name} on '{owner.GameObject}' is inactive.");
            routine.Stop();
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
        // A cleanup let go here may start routines of its own, which join the end of the list.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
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
            _log.Exception($"[Engine] Routine of {routine.Describe()} failed: " + e.Message, e);
            routine.Stop();
        }
        // One that stopped itself in this step is let go now that the step is over.
        if (!routine.IsRunning)
            routine.Release();
    }
}
