using System.Reflection;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Scenes;

/// <summary>A named node of a scene: a rectangle, components and children.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = [];
    private readonly List<GameObject> _children = [];
    private bool _activeSelf = true;
    private string _name;

    public GameObject(string name, GameObject? parent = null)
        : this(GameEngine.Current, name, parent)
    {
    }

    public GameObject(GameEngine engine, string name, GameObject? parent = null)
    {
        Engine = engine;
        _name = name;
        Rect = new RectTransform(this);
        if (parent is null)
        {
            Scene = engine.Scenes.Active;
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            Scene = parent.Scene;
            Parent = parent;
            parent._children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
    }

    public GameEngine Engine { get; }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    public RectTransform Rect { get; }

    public Scene Scene { get; internal set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool PendingDestroy { get; private set; }

    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null)
            throw new InvalidOperationException("The component already belongs to an object.");
        component.GameObject = this;
        _components.Add(component);
        Engine.MarkLayoutDirty();
        if (ActiveInHierarchy)
            Engine.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            yield break;
        foreach (var own in GetComponents<T>())
            yield return own;
        foreach (var child in _children.ToArray())
        {
            foreach (var found in child.GetComponentsInChildren<T>(includeInactive))
                yield return found;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>A descendant by a path of names separated by "/", such as "Header/Title".</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>The first descendant (depth first) with the given name.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        UpdateHierarchyActivity();
        Engine.MarkLayoutDirty();
    }

    public void SetParent(GameObject? parent, int? index = null)
    {
        if (parent == Parent && index is null)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("An object cannot become its own descendant.");
        }

        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent._children.Remove(this);

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this, index);
        }
        else
        {
            SetScene(parent.Scene);
            var at = Math.Clamp(index ?? parent._children.Count, 0, parent._children.Count);
            parent._children.Insert(at, this);
        }
        UpdateHierarchyActivity();
        Engine.MarkLayoutDirty();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Scene.MoveRoot(this, index);
        }
        else
        {
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        }
        Engine.MarkLayoutDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Calls a parameterless method of this name on every component that has one.</summary>
    public void SendMessage(string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in _components.ToArray())
        {
            var method = component.GetType().GetMethod(methodName, flags, Type.EmptyTypes);
            method?.Invoke(component, null);
        }
    }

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

    public override string ToString() => Parent is null ? Name : Parent + "/" + Name;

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
            Parent._children.Remove(this);
        Engine.MarkLayoutDirty();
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
        Engine.MarkLayoutDirty();
    }

    internal void RefreshComponent(Component component)
    {
        var shouldLive = ActiveInHierarchy && component.Enabled && !component.IsDestroyed;
        if (shouldLive && !component.IsLive)
            Engine.Lifecycle.Activate(component);
        else if (!shouldLive && component.IsLive)
            Engine.Lifecycle.Deactivate(component);
        Engine.MarkLayoutDirty();
    }

    private void SetScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    private void UpdateHierarchyActivity()
    {
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        foreach (var component in _components.ToArray())
            RefreshComponent(component);
        foreach (var child in _children.ToArray())
            child.UpdateHierarchyActivity();
    }
}
