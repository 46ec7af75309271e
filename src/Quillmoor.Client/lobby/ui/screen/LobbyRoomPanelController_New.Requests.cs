using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using E = Quillmoor.Lobby.Network.LobbyEvents;

namespace Quillmoor.Lobby.UI;

// Requests other players make of the local one: to narrate (to the host) and to swap game seats.
public sealed partial class LobbyRoomPanelController_New
{
    public const string WantsToNarrate = " درخواست گردانندگی دارد";
    public const string WantsToSwap = " درخواست جابجایی صندلی دارد";
    public const string WantsToSwapGameSeat = " درخواست جابجایی صندلی بازی دارد";
    public const string SomePlayer = "یک بازیکن";

    public void OpenGodRequest(long fromId, string? name) => ShowGodRequest(fromId, name, _godSeat);

    private void ShowGodRequest(long fromId, string? name, int godSeat)
    {
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbyPanel] Narrator request from player {fromId}");
        _godRequesterId = fromId;
        _godSeat = godSeat > 0 ? godSeat : LobbyGameSlotUi.Narrator1;
        UiText.Set(txtGodRequest, RoomNames.OrSomeone(name) + WantsToNarrate);
        Show(panelGodRequest, true);
    }

    public void AnswerGod(bool accept)
    {
        Show(panelGodRequest, false);
        if (!accept || _godRequesterId <= 0)
            return;
        var (target, seat) = (_godRequesterId, (short)_godSeat);
        Send(SendForLobby("AssignGod", (commands, lobby) => commands.AssignGod(lobby, target, seat)), "AssignGod");
    }

    /// <summary>A request for a game seat reaches only its holder; one for no seat in particular, every holder and whoever has none.</summary>
    private void OnGameSwapRequested(E.GameSwapRequested e)
    {
        if (LocalMember(State) is not { } member)
            return;
        if (member.GameSeatNumber is <= 0)
            return;
        if (e.GameSeat > 0 && member.GameSeatNumber != e.GameSeat)
            return;
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbyPanel] Game seat swap asked by player {e.FromPlayerId}");
        _pendingGameSwapFromId = e.FromPlayerId;
        var name = string.IsNullOrEmpty(e.FromName) ? SomePlayer : UiText.Contained(e.FromName);
        Notice(name + WantsToSwap, LobbyHudCategory.SeatChange, 25);
        UiText.Set(txtGameSlotSwapMessage, name + WantsToSwapGameSeat);
        Show(panelGameSlotSwapRequest, true);
    }

    public void AnswerGameSwap(bool accept)
    {
        Show(panelGameSlotSwapRequest, false);
        if (_pendingGameSwapFromId <= 0)
            return;
        var from = _pendingGameSwapFromId;
        _pendingGameSwapFromId = 0;
        Send(SendForLobby("RespondGameSwap", (service, lobby) => service.RespondGameSwap(lobby, from, accept)), "RespondGameSwap");
    }
}
