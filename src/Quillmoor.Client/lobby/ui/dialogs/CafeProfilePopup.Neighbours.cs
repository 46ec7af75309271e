using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;
using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

// One accessor per neighbour of the popup, and the popup's two answers switched on and off together.
public sealed partial class CafeProfilePopup
{
    /// <summary>The busy overlay, when one exists.</summary>
    private static UiBlocker? Blocker() => UiBlocker.Instance;

    /// <summary>The presenter, found or made, so that the request published next has a listener.</summary>
    private static LobbyContextPresenter Presenter() => LobbyContextPresenter.EnsureExists();

    /// <summary>The shared popup's error message, when the scene has the popup.</summary>
    private static void ShowError(string message) => LobbyPopup.Show(ErrorTitle, message);

    /// <summary>The presenter's two answers, heard while the popup is active.</summary>
    private void Listen(bool on)
    {
        LobbyLocalEvents.Listen<CafeProfilePopupReady>(OnReady, on);
        LobbyLocalEvents.Listen<CafeProfilePopupFailed>(OnFailed, on);
    }
}
