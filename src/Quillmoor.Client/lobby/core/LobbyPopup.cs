using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Core;

/// <summary>The shared popup as the lobby code uses it: shown when the scene has one, else nothing.</summary>
public static class LobbyPopup
{
    public static void Show(string title, string? message)
    {
        if (GameServices.Get<PopupUI>() is { } popup && popup.IsAlive())
            popup.Show(title, message);
    }
}
