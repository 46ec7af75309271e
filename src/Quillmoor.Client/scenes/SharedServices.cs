using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Scenes;

/// <summary>The long-lived components every scene relies on, made once: the REST client, the player data, the essential checks and the connection status overlay.</summary>
public static class SharedServices
{
    public static void Ensure(GameEngine engine)
    {
        if (ApiClient.Instance is null)
            Persistent(engine, "ApiClient").AddComponent<ApiClient>();
        if (PlayerDataManager.Current is null)
            Persistent(engine, "PlayerDataManager").AddComponent<PlayerDataManager>();
        if (EssentialPermissionManager.Instance is null)
            Persistent(engine, "EssentialPermissionManager").AddComponent<EssentialPermissionManager>();
        ConnectionStatusOverlay.Ensure();
    }

    private static GameObject Persistent(GameEngine engine, string name)
    {
        var host = new GameObject(engine, name);
        engine.Scenes.DontDestroyOnLoad(host);
        return host;
    }
}
