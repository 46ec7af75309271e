using Quillmoor.Engine.Scenes;

namespace Quillmoor.Core.Services;

/// <summary>
/// The one rule for long-lived components: the first live instance of a type stays (and may outlive
/// scene loads); a later one destroys its own object. A destroyed instance counts as none.
/// </summary>
public static class OnlyInstance
{
    /// <summary>Registers the component as the instance of its type, or destroys its object when a live one exists.</summary>
    /// <returns>True when this component is now the instance.</returns>
    public static bool Claim<T>(T component, bool surviveSceneLoads = false) where T : Component
    {
        var existing = GameServices.Get<T>(silent: true);
        if (existing.IsAlive() && !ReferenceEquals(existing, component))
        {
            GameObject.Destroy(component.GameObject);
            return false;
        }
        GameServices.Register(component);
        if (surviveSceneLoads)
            component.Engine.Scenes.DontDestroyOnLoad(component.GameObject);
        return true;
    }
}
