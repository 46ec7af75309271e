/*
 * Maps scene names to builder callbacks and switches between scenes in two steps. LoadScene only
 * records a name; ApplyPendingLoad later destroys the active roots, puts an empty Scene in place
 * and lets the builder fill it. Objects that must outlive this are moved into the Persistent
 * scene, whose roots the load does not touch. Searches walk the roots of both scenes.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Engine.Scenes;

/// <summary>Scenes by name. A load happens at the start of the next frame: everything but the
/// persistent objects is destroyed, then the scene's builder runs.</summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        Persistent = new Scene("Persistent", persistent: true);
        Active = new Scene("Empty");
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"[SceneManager] Unknown scene '{name}'.");
            return;
        }
        // A single name is held, so a second request before the load is applied replaces the
        // first; an unknown name leaves an earlier request standing.
        _pending = name;
        _engine.MarkLayoutDirty();
    }

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target;
        while (root.Parent is not null)
            root = root.Parent;
        if (root.Scene.IsPersistent)
            return;
        // Removal comes first because AddRoot overwrites root.Scene, which is the way to the old
        // list. AddRoot updates the root alone, so the descendants are then set recursively.
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        SetSceneRecursive(root, Persistent);
    }

    /// <summary>Every root of the loaded scenes, persistent ones first.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var root in Persistent.Roots.ToArray())
            yield return root;
        // This copy is taken only once the persistent roots have been consumed, so it reflects
        // changes to the active scene made during that part of the enumeration.
        foreach (var root in Active.Roots.ToArray())
            yield return root;
    }

    public T? FindFirst<T>(bool includeInactive = true) where T : class
    {
        foreach (var root in AllRoots())
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        AllRoots().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    internal void ApplyPendingLoad(Lifecycle lifecycle)
    {
        if (_pending is not { } name)
            return;
        // Cleared before any callback runs, so that a LoadScene call made by the builder or a
        // SceneLoaded handler stays pending for the next call instead of being wiped.
        _pending = null;
        foreach (var root in Active.Roots.ToArray())
            root.DestroyNow();
        lifecycle.FlushDestroys();
        Active = new Scene(name);
        try
        {
            _builders[name](Active);
        }
        catch (Exception e)
        {
            // A builder that throws does not stop the load: Active stays the new scene with
            // whatever was built, and SceneLoaded is still raised.
            Log.Exception($"[SceneManager] Building scene '{name}' failed: " + e.Message, e);
        }
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[SceneManager] Loaded {name}");
        SceneLoaded?.Invoke(Active);
    }

    private static void SetSceneRecursive(GameObject node, Scene scene)
    {
        node.Scene = scene;
        foreach (var child in node.Children)
            SetSceneRecursive(child, scene);
    }
}
