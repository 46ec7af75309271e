/*
 * Asks before the local player leaves, then closes or leaves the lobby and returns to the list.
 * ClosesOnLeave is evaluated once for the wording and again on confirmation, because members may
 * come or go while the question is open.
 */
using Quillmoor.Core.UI;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string LastOneLeaving = "نفر دیگری در لابی نیست. با خروج، لابی بسته می‌شود. خارج می‌شوید؟";
    public const string Leaving = "می‌خواهید از لابی خارج شوید؟";

    public void OnLeaveClicked()
    {
        var message = ClosesOnLeave(State) ? LastOneLeaving : Leaving;
        // With no confirmation panel to show, the player leaves at once.
        if (panelCloseLobbyConfirmation is null)
        {
            ConfirmLeaveYes();
            return;
        }
        UiText.Set(panelCloseLobbyConfirmation.GetComponentInChildren<Label>(includeInactive: true), message);
        Show(panelCloseLobbyConfirmation, true);
    }

    public void OnCloseLobbyClicked() => OnLeaveClicked();

    /// <summary>Leaves the lobby, or closes it when the host is its only member, and returns to the list.</summary>
    public void ConfirmLeaveYes()
    {
        Show(panelCloseLobbyConfirmation, false);
        if (Session is { } session)
        {
            if (ClosesOnLeave(session.State))
                session.CloseLobby();
            else
                session.LeaveLobby();
        }
        ReturnToLobbyList();
    }

    /// <summary>
    /// A missing member list counts as 0, so a host then closes the lobby; with two members the
    /// host merely leaves.
    /// </summary>
    private static bool ClosesOnLeave(LobbyStateData? state) => state is { IsHost: true } && (state.Members?.Count ?? 0) <= 1;
}
