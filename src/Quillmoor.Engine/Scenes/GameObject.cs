/*
 * Holds a node of the scene tree and keeps both sides of its links in step: the parent's child
 * list or the scene's roots on one side, Parent and Scene on the other. ActiveInHierarchy stores
 * whether the node and its ancestors are all switched on; UpdateHierarchyActivity carries a change
 * down the tree, and RefreshComponent passes it to Lifecycle. Adding a component, moving the node
 * or switching it ends in Restructured, which asks for a layout pass, while Repaint asks only for
 * a new frame. Both let go of kept drawings and extents up to the root.
 */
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
            // There are no components or children yet, so the flag is set directly, with nobody to
            // notify.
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

    /// <summary>The kept drawing of this object and everything under it, if there is one.</summary>
    internal ISubtreeCache? Cache { get; set; }

    /// <summary>Where this object and everything under it paint, while nothing under it has changed since it was found.</summary>
    internal SkiaSharp.SKRect? KnownPaintExtent { get; set; }

    /// <summary>Where a tap may land on this object or anything under it, kept as the paint extent is.</summary>
    internal SkiaSharp.SKRect? KnownTapExtent { get; set; }

    /// <summary>Asks for a frame because this object looks different; every kept drawing that holds it goes stale.</summary>
    internal void Repaint()
    {
        Engine.MarkRedraw();
        Engine.Ui.HoverMayHaveMoved();
        DropCachedDrawings();
    }

    /// <summary>
    /// Climbs all the way to the root, because the drawing and extents kept by an ancestor include
    /// what this node shows.
    /// </summary>
    private void DropCachedDrawings()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.Cache?.Invalidate();
            node.KnownPaintExtent = null;
            node.KnownTapExtent = null;
        }
    }

    /// <summary>What is in the tree here changed: lay out again and let go of kept drawings that held it.</summary>
    private void Restructured()
    {
        Engine.MarkLayoutDirty();
        Engine.Ui.HoverMayHaveMoved();
        DropCachedDrawings();
    }

    public bool IsDestroyed { get; private set; }

    internal bool PendingDestroy { get; private set; }

    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null)
            throw new InvalidOperationException("The component already belongs to an object.");
        // Set before Activate, since Awake and OnEnable run inside it and may use the owner.
        component.GameObject = this;
        _components.Add(component);
        Restructured();
        // On an active object Awake has run by the time this returns, even for a disabled
        // component, which then does not go live. On an inactive object it waits until the object
        // becomes active.
        if (ActiveInHierarchy)
            Engine.Lifecycle.Activate(component);
        return component;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        UpdateHierarchyActivity();
        Restructured();
    }

    public void SetParent(GameObject? parent, int? index = null)
    {
        if (parent == Parent && index is null)
            return;
        // Checked before anything is changed, so a refused move leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("An object cannot become its own descendant.");
        }

        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            // The old ancestors must be cleared while Parent still leads to them; Restructured at
            // the end climbs from the new parent.
            Parent.DropCachedDrawings();
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this, index);
        }
        else
        {
            // The whole subtree takes the new parent's scene. An object moved to the root level
            // stays in the scene it had.
            SetScene(parent.Scene);
            var at = Math.Clamp(index ?? parent._children.Count, 0, parent._children.Count);
            parent._children.Insert(at, this);
        }
        UpdateHierarchyActivity();
        Restructured();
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
            // The index counts places after this object has been taken out: in A, B, C, moving A
            // to 1 gives B, A, C. Clamping lets SetAsLastSibling pass int.MaxValue.
            Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        }
        Restructured();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public override string ToString() => Parent is null ? Name : Parent + "/" + Name;

    private void SetScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    private void UpdateHierarchyActivity()
    {
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        // Descendants depend on this value and their own flags, so an unchanged value ends the
        // walk. Switching a child under an inactive parent therefore only records its flag, and no
        // callbacks run.
        if (active == ActiveInHierarchy)
            return;
        // Stored before the loops, because RefreshComponent and the children read it. The loops
        // use copies, as the callbacks they set off may change both lists.
        ActiveInHierarchy = active;
        foreach (var component in _components.ToArray())
            RefreshComponent(component);
        foreach (var child in _children.ToArray())
            child.UpdateHierarchyActivity();
    }
}
