/*
 * Holds root objects in a list whose order callers control by index, clamped to the valid range.
 * Adding a root also points its Scene here; removing one leaves that reference as it was.
 */
namespace Quillmoor.Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The holder of objects that survive scene loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject root, int? index = null)
    {
        root.Scene = this;
        _roots.Insert(Math.Clamp(index ?? _roots.Count, 0, _roots.Count), root);
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int IndexOfRoot(GameObject root) => _roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        // The index counts positions after the removal: moving A to 2 in A, B, C gives B, C, A.
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    public override string ToString() => Name;
}
