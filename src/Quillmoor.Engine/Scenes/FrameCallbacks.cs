/*
 * Finds by reflection whether a component type overrides Update or LateUpdate and keeps the answer
 * per type, so that Lifecycle.Activate can leave the others out of its per-frame lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmoor.Engine.Scenes;

/// <summary>Which per-frame callbacks a kind of component overrides, found once per type.</summary>
internal static class FrameCallbacks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Known = new();

    public static (bool Update, bool LateUpdate) Of(Type type) =>
        Known.GetOrAdd(type, static t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            // GetBaseDefinition tells an override from a method that only hides the base one: a
            // new Update declared without override leads back to its own type, not to Component.
            if (t.GetMethod(name, Declared, Type.EmptyTypes) is { } method && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}
