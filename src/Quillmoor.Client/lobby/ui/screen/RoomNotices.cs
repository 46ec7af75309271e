using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The room's line of notices on a layer that outlives scenes, so the notice that ends a room (a kick,
/// a ban, a closed lobby) is still read for its whole time on the screen the player returns to.
/// </summary>
public static class RoomNotices
{
    public const string RootName = "RoomNotices";

    public static LobbyHudQueue Ensure(GameEngine engine)
    {
        foreach (var root in engine.Scenes.Persistent.Roots)
        {
            if (root.Name == RootName && root.GetComponentInChildren<LobbyHudQueue>(includeInactive: true) is { IsDestroyed: false } queue)
                return queue;
        }
        var host = new GameObject(engine, RootName);
        host.Rect.Stretch();
        host.AddComponent<Canvas>().SortOrder = LobbyHudBuilder.HudLayer;
        engine.Scenes.DontDestroyOnLoad(host);
        return LobbyHudBuilder.Build(host);
    }
}
