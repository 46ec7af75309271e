using System.Numerics;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The menu of actions on a seated player that a tap on an occupied seat opens. The menu component
/// of the room's scene implements it; the room screen finds it among its references or in the scene.
/// </summary>
public interface IPlayerContextMenu
{
    /// <summary>Opens the menu for <paramref name="targetId"/> near a point of the screen, in layout units.</summary>
    void OpenMenu(long targetId, long localPlayerId, Vector2 position);

    /// <summary>Closes the menu; nothing when it is closed.</summary>
    void CloseMenu();
}
