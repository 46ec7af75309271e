using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Scenes;

/// <summary>Calls the components' lifecycle methods in order and keeps the list of live ones.</summary>
internal sealed class Lifecycle
{
    private readonly Logger _log;
    private readonly List<Component> _live = [];
    private readonly List<Component> _toStart = [];
    private readonly List<object> _toDestroy = [];
    private Component[] _snapshot = [];

    public Lifecycle(Logger log) => _log = log;

    public int LiveCount => _live.Count;

    public bool HasPendingWork => _toStart.Count > 0 || _toDestroy.Count > 0;

    public void Activate(Component component)
    {
        if (component.IsLive || component.IsDestroyed)
            return;
        if (!component.Awoken)
        {
            component.Awoken = true;
            Invoke(component, static c => c.Awake());
            // Awake may have deactivated or destroyed its own object.
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy || !component.Enabled)
            {
                component.Engine.Routines.StopAll(component);
                return;
            }
        }
        component.IsLive = true;
        _live.Add(component);
        Invoke(component, static c => c.OnEnable());
        if (!component.Started)
            _toStart.Add(component);
    }

    public void Deactivate(Component component)
    {
        if (!component.IsLive)
            return;
        component.IsLive = false;
        _live.Remove(component);
        component.Engine.Routines.StopAll(component);
        Invoke(component, static c => c.OnDisable());
    }

    public void QueueDestroy(object target) => _toDestroy.Add(target);

    public void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            var batch = _toStart.ToArray();
            _toStart.Clear();
            foreach (var component in batch)
            {
                if (component.Started || !component.IsLive)
                    continue;
                component.Started = true;
                Invoke(component, static c => c.Start());
            }
        }
    }

    public void RunUpdates(bool late)
    {
        if (_snapshot.Length < _live.Count)
            _snapshot = new Component[_live.Count * 2];
        var count = _live.Count;
        _live.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var component = _snapshot[i];
            _snapshot[i] = null!;
            if (!component.IsLive || !component.Started)
                continue;
            if (late)
                Invoke(component, static c => c.LateUpdate());
            else
                Invoke(component, static c => c.Update());
        }
    }

    public void Broadcast(Action<Component> call)
    {
        foreach (var component in _live.ToArray())
        {
            if (component.IsLive)
                Invoke(component, call);
        }
    }

    public void FlushDestroys()
    {
        while (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject gameObject)
                    gameObject.DestroyNow();
                else if (target is Component component && !component.IsDestroyed)
                    component.GameObject.DestroyComponentNow(component);
            }
        }
    }

    public void Invoke(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            _log.Exception($"[Engine] {component.GetType().Name} on '{component.GameObject}' failed: " + e.Message, e);
        }
    }
}
