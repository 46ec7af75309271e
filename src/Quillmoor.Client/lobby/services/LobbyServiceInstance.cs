using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Services;

/// <summary>The creation rule of the small lobby services: the first one stays across scene loads, a later one destroys its object.</summary>
internal static class LobbyServiceInstance
{
    /// <summary>True when the component is now the registered instance of its type.</summary>
    public static bool Claim<T>(T component) where T : Component
    {
        var found = GameServices.Get<T>();
        if (found.IsAlive() && !ReferenceEquals(found, component))
        {
            GameObject.Destroy(component.GameObject);
            return false;
        }
        GameServices.Register(component);
        component.Engine.Scenes.DontDestroyOnLoad(component.GameObject);
        return true;
    }
}
