using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Core.Services;

/// <summary>
/// The app's service locator: one object per registered type. A miss for a component type falls back
/// to the first such component in the loaded scenes, inactive ones included, and remembers it.
/// </summary>
public static class GameServices
{
    private static Dictionary<Type, object> Services => GameEngine.Current.State.Get<Table>().Services;

    public static void Register<T>(T? service) where T : class
    {
        if (service is not null)
            Services[typeof(T)] = service;
    }

    public static T? Get<T>(bool silent = false) where T : class
    {
        var services = Services;
        if (services.TryGetValue(typeof(T), out var found))
            return (T)found;
        if (typeof(Component).IsAssignableFrom(typeof(T)) && GameEngine.Current.Scenes.FindFirst<T>(includeInactive: true) is { } component)
        {
            services[typeof(T)] = component;
            return component;
        }
        if (!silent)
            Log.Warning("[GameServices] Not found: " + typeof(T).Name);
        return null;
    }

    public static T GetOrThrow<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException("[GameServices] Service " + typeof(T).Name + " not registered");

    public static bool Has<T>() where T : class => Services.ContainsKey(typeof(T));

    public static void Unregister<T>() where T : class => Services.Remove(typeof(T));

    public static void Clear() => Services.Clear();

    private sealed class Table
    {
        public Dictionary<Type, object> Services { get; } = [];
    }
}
