using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// Puts the joined lobby's room on screen: the panel handed over, else the room of this scene, else the
/// cafe's scene. A room reached in its own scene goes back to the main menu when it closes, so the
/// menu is told to show the lobby list again then.
/// </summary>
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
        LoadCafeScene(engine);
    }

    /// <summary>Loads the cafe's scene for the room, unless a load is pending; that room's closing brings the list back.</summary>
    public static void LoadCafeScene(GameEngine engine)
    {
        if (!engine.Scenes.Has(LobbyRoomOpener.CafeScene) || engine.Scenes.HasPendingLoad)
            return;
        engine.State.Get<Return>().ToList = true;
        engine.Scenes.LoadScene(LobbyRoomOpener.CafeScene);
    }

    /// <summary>Whether the list opened a room in the cafe's scene since last asked; asking forgets it.</summary>
    public static bool TakeReturnToList(GameEngine engine)
    {
        var slot = engine.State.Get<Return>();
        var back = slot.ToList;
        slot.ToList = false;
        return back;
    }

    private sealed class Return
    {
        public bool ToList { get; set; }
    }
}
