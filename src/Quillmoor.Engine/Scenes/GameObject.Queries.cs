/*
 * Searches the object tree for components and objects, and calls component methods by name through
 * reflection. Downward searches go depth first in list order, an object before its children, and
 * GetComponentInParent climbs instead. Component searches down the tree leave out inactive
 * branches unless told otherwise; the climb and the searches by name pay no heed to activity.
 */
using System.Reflection;

namespace Quillmoor.Engine.Scenes;

/// <summary>Finding components and objects, and calling them by name.</summary>
public sealed partial class GameObject
{
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the component list itself, so a caller that adds or removes components
    /// on this object while enumerating must copy the result first, or the enumerator throws.
    /// </summary>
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
        // Empty parts are dropped, so "/Header//Title" means "Header/Title", and an empty path
        // gives this object itself.
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first match is followed: with two children named "Header", a "Title" under
            // the second is not found.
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

    /// <summary>Calls a parameterless method of this name on every component that has one.</summary>
    public void SendMessage(string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in _components.ToArray())
        {
            // Reflection does not return private methods inherited from a base class, so a private
            // method is found only if the component's own type declares it.
            var method = component.GetType().GetMethod(methodName, flags, Type.EmptyTypes);
            method?.Invoke(component, null);
        }
    }
}
