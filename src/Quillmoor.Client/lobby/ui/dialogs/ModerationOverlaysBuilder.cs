using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>The room's moderation overlays, built together over the room: the player menu, the profile popup, the ban list and the ban length picker.</summary>
public static class ModerationOverlaysBuilder
{
    public static LobbyContextMenuUi_New Build(GameObject parent)
    {
        CafeBanListBuilder.Build(parent);
        CafeBanDurationBuilder.Build(parent);
        var menu = LobbyContextMenuBuilder.Build(parent);
        CafeProfilePopupBuilder.Build(parent);
        return menu;
    }
}
