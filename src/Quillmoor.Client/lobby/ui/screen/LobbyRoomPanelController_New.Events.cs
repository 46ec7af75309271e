/*
 * Applies the room's everyday session events to the screen: state and host changes, seats,
 * speaking, members, chat, ping, reactions and presence, as well as kicks and closing. Broad
 * changes redraw the whole room through RefreshUI or the seat map through RefreshSeats, usually
 * followed by a HUD line. Ping, presence and reactions touch a single seat, found by
 * FindSeatOfOccupant, and do nothing when the player has none. Being kicked or the lobby closing
 * posts a critical message and then returns to the lobby list.
 */
using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using E = Quillmoor.Lobby.Network.LobbyEvents;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    public const string NewHostNotice = "هاست جدید: {0}";
    public const string StoodUpNotice = " از صندلی بلند شد";
    public const string SatNotice = "{0} روی صندلی {1} نشست";
    public const string KickedNotice = "شما اخراج شدید.";
    public const string BannedNotice = "شما از لابی محروم شدید.";
    public const string ClosedNotice = "لابی بسته شد";

    private void OnStateChanged(E.StateChanged e)
    {
        // Voice is tried apart from the redraw: if it throws, the error is logged and the room
        // still shows the new state.
        try
        {
            TryConnectVoice(e.NewState);
        }
        catch (Exception ex)
        {
            Log.Exception("[LobbyPanel] Voice policy failed: " + ex.Message, ex);
        }
        RefreshUI();
    }

    private void OnHostTransferred(E.HostTransferred e)
    {
        RefreshUI();
        // Players read the new host's name; the id stands in only for a host the state does not list.
        Notice(string.Format(CultureInfo.InvariantCulture, NewHostNotice, RoomNames.Resolve(e.NewHostId)), LobbyHudCategory.System, 40);
    }

    private void OnSeatChanged(E.SeatChanged e)
    {
        cafeLayout?.RefreshSeats();
        var me = LocalId;
        // The local player's own move gets no notice. The test for at least 1 keeps an unknown
        // local id of 0 from matching an event that carries player 0.
        if (me >= 1 && e.PlayerId == me)
        {
            // Sitting down is what asks for voice here; standing up, with a seat number of 0 or
            // less, connects nothing.
            if (e.SeatNumber > 0 && State is { } state && VoiceFacade() is { } voice)
                voice.ConnectIfNeeded(state.CurrentLobbyId, false);
            return;
        }
        var name = RoomNames.Resolve(e.PlayerId);
        // A seat number of 0 or less means the player stood up. Seat 5 fills the second
        // placeholder of SatNotice and reads as sitting on seat 5.
        Notice(e.SeatNumber <= 0 ? name + StoodUpNotice : string.Format(CultureInfo.InvariantCulture, SatNotice, name, e.SeatNumber),
            LobbyHudCategory.SeatChange, 10);
    }

    private void OnSpeakingChanged(E.SpeakingChanged e) => cafeLayout?.SetSpeakingByPlayer(e.PlayerId, e.IsSpeaking, e.Level);

    private void OnMemberJoined(E.MemberJoined e)
    {
        cafeLayout?.RefreshSeats();
        ShowHUDMessage(LobbyHudMessage.Join(RoomNames.Joining(e.Member)));
    }

    private void OnMemberLeft(E.MemberLeft e)
    {
        cafeLayout?.RefreshSeats();
        ShowHUDMessage(LobbyHudMessage.Leave(RoomNames.Resolve(e.PlayerId)));
    }

    private void OnKicked(E.Kicked e)
    {
        Guard(() => VoiceSession()?.Disconnect(), "voice");
        _voiceLobbyId = 0;
        // The decoder's stand-in for an empty message says "left", which is no word for a ban.
        var own = e.Kind == "ban" && e.Message == Network.LobbyService.DefaultKickMessage ? null : e.Message;
        // The event's own text comes first, then the default for its kind. A ban carrying the
        // decoder's default text has own set to null and shows BannedNotice, whereas a kick with
        // that same text shows it unchanged.
        var text = !string.IsNullOrEmpty(own) ? own : e.Kind == "ban" ? BannedNotice : KickedNotice;
        ShowHUDMessage(LobbyHudMessage.Critical(text));
        ReturnToLobbyList();
    }

    private void OnLobbyClosed(E.LobbyClosed e)
    {
        ShowHUDMessage(LobbyHudMessage.Critical(ClosedNotice));
        ReturnToLobbyList();
    }

    private void OnChatMessageReceived(E.ChatMessageReceived e)
    {
        // The message goes both to the chat list and, for a short look, to the HUD.
        AddChatMessage(e.DisplayName, e.Message);
        Notice(UiText.Chat(e.DisplayName, e.Message), LobbyHudCategory.Chat, 10);
    }

    private void OnPingUpdated(E.PingUpdated e)
    {
        // A ping of 0 or less is no measurement, so the seat keeps the figure it has.
        if (e.PlayerId <= 0 || e.PingMs <= 0)
            return;
        FindSeatOfOccupant(e.PlayerId)?.SetPingOnly(e.PingMs);
    }

    /// <summary>
    /// The sender's seat is preferred, and the target is used when the sender id is below 1: from 0
    /// to target 42 is shown on player 42.
    /// </summary>
    private void OnReactionReceived(E.ReactionReceived e) =>
        ShowReactionOnPlayer(e.FromPlayerId >= 1 ? e.FromPlayerId : e.TargetPlayerId, e.ReactionType, e.EmojiId);

    private void OnPresenceChanged(E.PresenceChanged e)
    {
        if (FindSeatOfOccupant(e.PlayerId) is not { } seat)
            return;
        seat.SetDisconnectedOnly(!e.IsConnected);
        // A presence event can come without a ping; then only the connection mark changes.
        if (e.IsConnected && e.PingMs > 0)
            seat.SetPingOnly(e.PingMs);
    }

    /// <summary>The seat on screen that the player sits on: the seat map's first, then any placed in the scene.</summary>
    private LobbySeatUi? FindSeatOfOccupant(long playerId)
    {
        if (cafeLayout is not null)
        {
            foreach (var seat in cafeLayout.GetSeatUis())
            {
                if (seat.GetOccupantId() == playerId)
                    return seat;
            }
        }
        // Reached when the seat map is missing or does not hold the player. Empty places in the
        // array are skipped, and null means the player sits nowhere on screen.
        return Array.Find(all19Seats, s => s is not null && s.GetOccupantId() == playerId);
    }
}
