using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>Stands in for the section's lobby list that the room returns to: it counts its openings.</summary>
internal sealed class StandInList : Component, ILobbyListPanel
{
    public int Opened { get; private set; }

    public void OpenPanel() => Opened++;

    /// <summary>Puts a list beside the room in its scene, as the cafe's scene will have one.</summary>
    public static StandInList Beside(LobbyRoomPanelController_New room)
    {
        var panel = new GameObject(room.Engine, "LobbyListPanel", room.GameObject.Parent);
        panel.SetActive(false);
        room.lobbyListPanel = panel;
        return panel.AddComponent<StandInList>();
    }
}
