namespace Quillmoor.Engine.Scenes;

/// <summary>Destroying objects and components, at the end of the frame or at once.</summary>
public sealed partial class GameObject
{
    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.PendingDestroy)
            return;
        target.PendingDestroy = true;
        target.Engine.Lifecycle.QueueDestroy(target);
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        component.GameObject.Engine.Lifecycle.QueueDestroy(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (ActiveInHierarchy)
        {
            _activeSelf = false;
            UpdateHierarchyActivity();
        }
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        foreach (var component in _components.ToArray())
            DestroyComponentNow(component);
        IsDestroyed = true;
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent._children.RemoveAt(Parent.IndexOfChild(this));
        Restructured();
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsLive)
            Engine.Lifecycle.Deactivate(component);
        component.IsDestroyed = true;
        Engine.Routines.StopAll(component);
        if (component.Awoken)
            Engine.Lifecycle.Invoke(component, static c => c.OnDestroy());
        _components.Remove(component);
        Restructured();
    }

    /// <summary>A child's place, found at once for the last and the first, as a list cleared from either end has them.</summary>
    private int IndexOfChild(GameObject child)
    {
        var last = _children.Count - 1;
        return last >= 0 && _children[last] == child ? last : _children.IndexOf(child);
    }

    internal void RefreshComponent(Component component)
    {
        var shouldLive = ActiveInHierarchy && component.Enabled && !component.IsDestroyed;
        if (shouldLive && !component.IsLive)
            Engine.Lifecycle.Activate(component);
        else if (!shouldLive && component.IsLive)
            Engine.Lifecycle.Deactivate(component);
        Restructured();
    }
}
