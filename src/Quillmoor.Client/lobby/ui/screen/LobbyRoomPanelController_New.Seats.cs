/*
 * Turns taps on cafe seats into a player menu, a reserved-seat popup or a question whether to sit,
 * and carries the answers to the lobby session. OnSeatClicked parks the seat number in
 * _pendingSeatNumber until ConfirmTakeSeat or CancelTakeSeat clears it; the swap question keeps
 * its player in _swapTargetId. Seat widgets come from the layout's list and from all19Seats, which
 * FindSeatUi and SeatAt search in opposite orders.
 */
using System.Globalization;
using System.Numerics;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string ReservedTitle = "توجه";
    public const string ReservedMessage = "این صندلی برای سازنده لابی رزرو شده است.";
    public const string SitQuestion = "روی صندلی {0} بنشینی؟";
    public const string SwapQuestion = "جابجایی با {0}؟";

    /// <summary>A tap on a cafe seat: a taken seat opens the player's menu, a free one asks to sit there.</summary>
    public void OnSeatClicked(int seatNumber, Vector2 position)
    {
        if (State is not { } state)
            return;
        if (FindSeatUi(seatNumber) is { } seat && seat.GetOccupantId() > 0)
        {
            if (ContextMenu() is not { } menu)
                return;
            menu.CloseMenu();
            if (menu is Component component)
            {
                // Climbs from the menu's own object to the topmost parent, so that no inactive
                // parent is left above the menu when it opens.
                for (var node = component.GameObject; node is not null; node = node.Parent)
                {
                    if (!node.ActiveSelf)
                        node.SetActive(true);
                }
            }
            menu.OpenMenu(seat.GetOccupantId(), LocalId, position);
            return;
        }
        // The host passes a locked seat. A number the state does not know gives null here, counts
        // as unlocked and goes on to the question.
        if (state.GetSeatByNumber(seatNumber) is { IsLocked: true } && !state.IsHost)
        {
            LobbyPopup.Show(ReservedTitle, ReservedMessage);
            return;
        }
        _pendingSeatNumber = seatNumber;
        if (panelSeatConfirmation is null)
        {
            Session?.TakeSeat((short)seatNumber);
            return;
        }
        UiText.Set(txtConfirmationMessage, string.Format(CultureInfo.InvariantCulture, SitQuestion, UiText.Number(seatNumber)));
        Show(panelSeatConfirmation, true);
    }

    public void ConfirmTakeSeat()
    {
        // Copied and cleared before the request, so a second yes finds 0 and sends nothing.
        var seat = _pendingSeatNumber;
        _pendingSeatNumber = 0;
        Show(panelSeatConfirmation, false);
        if (seat > 0)
            Session?.TakeSeat((short)seat);
    }

    private void CancelTakeSeat()
    {
        _pendingSeatNumber = 0;
        Show(panelSeatConfirmation, false);
    }

    /// <summary>The widget of a cafe seat: the seat map's, else one placed in the scene.</summary>
    public LobbySeatUi? FindSeatUi(int seatNumber)
    {
        // Seat numbers start at 1 and the lists at 0: seat 1 reads index 0, while seat 0 gives -1
        // and so null.
        var index = seatNumber - 1;
        if (index < 0)
            return null;
        cafeLayout ??= GameObject.GetComponentInChildren<CafeLayoutManager>(includeInactive: true);
        if (cafeLayout?.GetSeatUis() is { } seats && index < seats.Count && seats[index] is { } mapped)
            return mapped;
        return index < all19Seats.Length ? all19Seats[index] : null;
    }

    public LobbySeatUi? SeatAt(int index)
    {
        if (index < 0)
            return null;
        // Takes a zero-based index, and a placed seat wins over the layout's.
        if (index < all19Seats.Length && all19Seats[index] is { } placed)
            return placed;
        return cafeLayout?.GetSeatUis() is { } seats && index < seats.Count ? seats[index] : null;
    }

    public LobbySeatUi? FindSeatOf(long playerId) => cafeLayout?.GetSeatUis().Find(s => s.GetOccupantId() == playerId);

    public void SelectSeatPlayer(long playerId) => _selectedPlayerId = playerId;

    public void OpenSwapConfirm(long targetId, string? name)
    {
        _swapTargetId = targetId;
        UiText.Set(txtSwapConfirm, string.Format(CultureInfo.InvariantCulture, SwapQuestion, name));
        Show(panelSwapConfirm, true);
    }

    public void ConfirmSwapYes()
    {
        Show(panelSwapConfirm, false);
        // Without a session the command is null, which Send ignores.
        if (_swapTargetId > 0)
            Send(Session?.RequestSwap(_swapTargetId), "RequestSwap");
    }
}
