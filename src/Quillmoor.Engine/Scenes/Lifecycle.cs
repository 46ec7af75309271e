/*
 * Takes components through Awake, OnEnable, Start, the per-frame calls and OnDisable. Activate
 * wakes a component the first time, enters it in the live lists and queues its Start for
 * RunStarts; Deactivate takes it out again. Destroys wait in their own queue until FlushDestroys
 * hands them back to GameObject. Callbacks go through Invoke, which logs an exception, so one
 * failing component does not keep the others from their turn.
 */
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Scenes;

/// <summary>Calls the components' lifecycle methods in order and keeps the list of live ones.</summary>
internal sealed class Lifecycle
{
    private readonly Logger _log;
    private readonly LiveList _live = new(LiveLane.All);
    private readonly LiveList _updates = new(LiveLane.Update);
    private readonly LiveList _lateUpdates = new(LiveLane.LateUpdate);
    private readonly List<Component> _toStart = [];
    private readonly List<object> _toDestroy = [];
    private readonly Action<Component> _update;
    private readonly Action<Component> _lateUpdate;

    public Lifecycle(Logger log)
    {
        _log = log;
        _update = c => RunUpdate(c, late: false);
        _lateUpdate = c => RunUpdate(c, late: true);
    }

    public int LiveCount => _live.Count;

    public bool HasPendingWork => _toStart.Count > 0 || _toDestroy.Count > 0;

    public void Activate(Component component)
    {
        if (component.IsLive || component.IsDestroyed)
            return;
        if (!component.Awoken)
        {
            // Set before the call, so that an Activate reached from inside Awake does not wake the
            // component again.
            component.Awoken = true;
            Invoke(component, static c => c.Awake());
            // Awake may have deactivated or destroyed its own object.
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy || !component.Enabled)
            {
                // Awake may have started routines, and Deactivate would not stop them, as it
                // returns early for a component that never went live.
                component.Engine.Routines.StopAll(component);
                return;
            }
        }
        component.IsLive = true;
        _live.Add(component);
        var (update, lateUpdate) = FrameCallbacks.Of(component.GetType());
        if (update)
            _updates.Add(component);
        if (lateUpdate)
            _lateUpdates.Add(component);
        Invoke(component, static c => c.OnEnable());
        if (!component.Started)
            _toStart.Add(component);
    }

    public void Deactivate(Component component)
    {
        if (!component.IsLive)
            return;
        // The component is off the lists and its routines are stopped, their cleanup run, before
        // OnDisable is called.
        component.IsLive = false;
        _live.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
        component.Engine.Routines.StopAll(component);
        Invoke(component, static c => c.OnDisable());
    }

    public void QueueDestroy(object target) => _toDestroy.Add(target);

    public void RunStarts()
    {
        // A Start may activate further components; they join the emptied queue and are started
        // within this same call.
        while (_toStart.Count > 0)
        {
            var batch = _toStart.ToArray();
            _toStart.Clear();
            foreach (var component in batch)
            {
                // A component switched off and on before its first Start is queued twice, and
                // Started lets only one entry through. One that is off now is skipped, and its
                // next Activate queues it again.
                if (component.Started || !component.IsLive)
                    continue;
                component.Started = true;
                Invoke(component, static c => c.Start());
            }
        }
    }

    /// <summary>Updates (or late updates) the started live components that have one, in the order they became live.</summary>
    public void RunUpdates(bool late) => (late ? _lateUpdates : _updates).ForEach(late ? _lateUpdate : _update);

    /// <summary>
    /// Reaches live components whose Start has not run yet, which RunUpdates passes over.
    /// </summary>
    public void Broadcast(Action<Component> call) =>
        _live.ForEach(c =>
        {
            if (c.IsLive)
                Invoke(c, call);
        });

    public void FlushDestroys()
    {
        while (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            // A target may be queued twice, or have gone with its parent earlier in the batch;
            // both branches then do nothing.
            foreach (var target in batch)
            {
                if (target is GameObject gameObject)
                    gameObject.DestroyNow();
                else if (target is Component component && !component.IsDestroyed)
                    component.GameObject.DestroyComponentNow(component);
            }
        }
    }

    private void RunUpdate(Component component, bool late)
    {
        // A component activated after RunStarts is already in the lists, but gets no update until
        // its Start has been called.
        if (!component.IsLive || !component.Started)
            return;
        if (late)
            Invoke(component, static c => c.LateUpdate());
        else
            Invoke(component, static c => c.Update());
    }

    public void Invoke(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            // The caller does not learn of the failure: a component whose Awake throws still goes
            // live.
            _log.Exception($"[Engine] {component.GetType().Name} on '{component.GameObject}' failed: " + e.Message, e);
        }
    }
}
