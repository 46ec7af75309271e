/*
 * Shows the seats of the game itself, two for narrators and a numbered row for players, and turns
 * taps on them into server commands. SetupGameSlots numbers the slots and wires their clicks, then
 * BindGameSlotOccupants fills them from the member list. A tap goes to GameSlotTapped, which
 * either sends at once or first asks through the confirm dialog when the request needs another
 * player's consent. Commands pass through SendForLobby, which looks up the session and service,
 * applies the snapshot in the reply and tells the player of a refusal.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    /// <summary>
    /// Used while there is no lobby state or its scenario capacity is not above 0.
    /// </summary>
    public const int DefaultGameSeats = 12;
    public const string GodRequestTitle = "درخواست گردانندگی";
    public const string GodRequestQuestion = "درخواست {0} برای خودت بفرستم؟";
    public const string GameSwapTitle = "درخواست جابجایی صندلی بازی";
    public const string GameSwapQuestion = "صندلی بازی {0} توسط {1} رزرو شده. درخواست جابجایی بفرستی؟";
    public const string Yes = "بله";
    public const string Cancel = "انصراف";

    public void OpenGameSlotPanel()
    {
        SetupGameSlots();
        Show(panelGameSlot, true);
    }

    public void SetupGameSlots()
    {
        var count = State is { ScenarioCapacity: > 0 } state ? state.ScenarioCapacity : DefaultGameSeats;
        god1Slot?.SetupSlot(LobbyGameSlotUi.Narrator1, LobbyGameSlotUi.Narrator1Title, true, OnGameSlotClicked);
        god2Slot?.SetupSlot(LobbyGameSlotUi.Narrator2, LobbyGameSlotUi.Narrator2Title, true, OnGameSlotClicked);
        // With a capacity of 10, indexes 0 to 9 become seats 1 to 10 and later slots are hidden. A
        // capacity above the array's length shows only the slots that exist.
        for (var k = 0; k < playerGameSlots.Length; k++)
        {
            if (playerGameSlots[k] is not { } slot)
                continue;
            var active = k < count;
            slot.GameObject.SetActive(active);
            if (active)
                slot.SetupSlot(k + 1, (k + 1).ToString(CultureInfo.InvariantCulture), false, OnGameSlotClicked);
        }
        BindGameSlotOccupants();
    }

    public void BindGameSlotOccupants()
    {
        // Without a member list the slots keep whatever they show now rather than being emptied.
        if (State?.Members is not { } members)
            return;
        void Bind(LobbyGameSlotUi? slot, int number)
        {
            if (slot is null)
                return;
            // The first member with this seat number is taken; if that member's player id is not
            // positive, the slot counts as empty.
            if (members.Find(m => m.GameSeatNumber == number) is { PlayerId: > 0 } holder)
                slot.SetOccupant(holder.PlayerId, holder.DisplayName, holder.IsReady);
            else
                slot.SetEmpty();
        }
        Bind(god1Slot, LobbyGameSlotUi.Narrator1);
        Bind(god2Slot, LobbyGameSlotUi.Narrator2);
        // Covers the hidden slots too, so their occupants are also up to date.
        for (var k = 0; k < playerGameSlots.Length; k++)
            Bind(playerGameSlots[k], k + 1);
    }

    /// <summary>A tap on a game seat: a free seat is reserved, another's asks to swap, a narrator seat asks to narrate.</summary>
    public void OnGameSlotClicked(int slotId, bool isNarrator) => Send(GameSlotTapped(slotId, isNarrator), "Game seat");

    private async Task GameSlotTapped(int slotId, bool isNarrator)
    {
        if (State is not { CurrentLobbyId: > 0 } state || LobbyCommands() is null)
            return;
        if (isNarrator)
        {
            // A host takes the narrator seat directly, while any other player confirms first and
            // then sends a request.
            if (state.IsHost)
                await SendForLobby("AssignGod", (commands, lobby) => commands.AssignGod(lobby, LocalId, (short)slotId));
            else
                ShowConfirm(GodRequestTitle, string.Format(CultureInfo.InvariantCulture, GodRequestQuestion, NarratorTitle(slotId)), Yes, Cancel,
                    () => Send(SendGodRequest(slotId), "RequestGod"));
            return;
        }
        var holder = state.Members?.Find(m => m.GameSeatNumber == slotId);
        // A free seat is reserved without asking. If seat 4 is held by player 7, other players are
        // asked about a swap, while player 7 tapping it matches neither branch and nothing
        // happens.
        if (holder is not { PlayerId: > 0 })
            await SendForLobby("ReserveGameSeat", (commands, lobby) => commands.ReserveGameSeat(lobby, (short)slotId));
        else if (holder.PlayerId != LocalId)
            ShowConfirm(GameSwapTitle, string.Format(CultureInfo.InvariantCulture, GameSwapQuestion, slotId, RoomNames.OrSomeone(holder.DisplayName)), Yes, Cancel,
                () => Send(SendGameSwapRequest(slotId), "RequestGameSwap"));
    }

    /// <summary>
    /// The lobby is read when this runs, after the player confirms, not when the question was put
    /// on screen.
    /// </summary>
    public Task SendGodRequest(int slotId) => SendForLobby("RequestGod", (service, lobby) => service.RequestGod(lobby, (short)slotId));

    public Task SendGameSwapRequest(int slotId) => SendForLobby("RequestGameSwap", (service, lobby) => service.RequestGameSwap(lobby, (short)slotId));

    /// <summary>
    /// Sends a command for the current lobby; a refusal is told to the player, a failure to send goes
    /// only to the log. The server leaves the sender out of the snapshot it sends round and answers
    /// with it instead, so the answer's snapshot goes into the lobby state.
    /// </summary>
    private static async Task SendForLobby(string what, Func<LobbyService, long, Task<JsonObject>> send)
    {
        // Returns quietly when there is no session, no lobby or no live service, so callers need
        // not check first.
        if (Session is not { State: { CurrentLobbyId: > 0 } state } session || LobbyCommands() is not { } service)
            return;
        try
        {
            var reply = await send(service, state.CurrentLobbyId);
            // Applied before the refusal is told. It sits inside the try, so an error while
            // applying is logged in the same way as a failed send.
            session.ApplyResultSnapshot(reply);
            LobbyRefusal.Tell(reply);
        }
        catch (Exception e)
        {
            // Expected failures are logged as a warning with the message alone; others keep the
            // whole exception for tracing.
            if (LobbyCommandFailure.IsExpected(e))
                Log.Warning("[LobbyPanel] " + what + " failed: " + e.Message);
            else
                Log.Exception("[LobbyPanel] " + what + " failed: " + e.Message, e);
        }
    }

    /// <summary>The server flips the local player's ready flag; its answer carries the state that shows it.</summary>
    public void OnReadyClicked()
    {
        // Only a player listed among the members can be ready. The flag is not changed here but
        // waits for the reply.
        if (LocalMember(State) is not null)
            Send(SendForLobby("ToggleReady", (commands, lobby) => commands.ToggleReady(lobby)), "ToggleReady");
    }

    /// <summary>
    /// Any id but Narrator1 gets the second title, so pass only narrator slots.
    /// </summary>
    private static string NarratorTitle(int slotId) => slotId == LobbyGameSlotUi.Narrator1 ? LobbyGameSlotUi.Narrator1Title : LobbyGameSlotUi.Narrator2Title;

    /// <summary>
    /// A service that is registered but already destroyed counts as none.
    /// </summary>
    private static LobbyService? LobbyCommands() => GameServices.Get<LobbyService>(silent: true) is { IsDestroyed: false } service ? service : null;
}
