using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>Puts the joined lobby's room on screen: the panel handed over, else the room of this scene, else the cafe's scene.</summary>
public static class LobbyRoomScreen
{
    public static void Open(GameObject? panel, GameEngine engine)
    {
        if (panel is { IsDestroyed: false })
        {
            panel.SetActive(true);
            return;
        }
        if (engine.Scenes.FindFirst<LobbyRoomPanelController_New>(includeInactive: true) is { IsDestroyed: false } room)
        {
            room.OpenRoom();
            return;
        }
        if (engine.Scenes.Has(LobbyRoomOpener.CafeScene) && !engine.Scenes.HasPendingLoad)
            engine.Scenes.LoadScene(LobbyRoomOpener.CafeScene);
    }
}
