using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

// One accessor per neighbour of the menu, and the menu's two answers switched on and off together.
public sealed partial class LobbyContextMenuUi_New
{
    /// <summary>The busy overlay, when one exists.</summary>
    private static UiBlocker? Blocker() => UiBlocker.Instance;

    /// <summary>The presenter, found or made, so that the request published next has a listener.</summary>
    private static LobbyContextPresenter Presenter() => LobbyContextPresenter.EnsureExists();

    /// <summary>The lobby session whose state gives the header's pictures.</summary>
    private static LobbySessionManager? Session() => GameServices.Get<LobbySessionManager>() is { IsDestroyed: false } live ? live : null;

    /// <summary>The room's profile popup, the first in the scene.</summary>
    private CafeProfilePopup? ProfilePopup() => Engine.Scenes.FindFirst<CafeProfilePopup>(includeInactive: true) is { IsDestroyed: false } popup ? popup : null;

    /// <summary>The shared popup's error message, when the scene has the popup.</summary>
    private static void ShowError(string message) => LobbyPopup.Show(ErrorTitle, message);

    /// <summary>The presenter's two answers, heard while the menu is active.</summary>
    private void Listen(bool on)
    {
        LobbyLocalEvents.Listen<ContextMenuReady>(OnContextReady, on);
        LobbyLocalEvents.Listen<ContextMenuFailed>(OnContextFailed, on);
    }
}
