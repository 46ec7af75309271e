/*
 * Ties the screen's handlers to the lobby's local events through one list that serves both
 * directions: the flag is handed to each Listen call, so the same line adds a handler or removes
 * it. _isSubscribed remembers the last direction, and KeepVoiceBound reads it too, binding a voice
 * session only while it is true.
 */
using Quillmoor.Lobby.Network;
using E = Quillmoor.Lobby.Network.LobbyEvents;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    /// <summary>
    /// The room's lobby records, switched on and off together: on when the screen becomes active, off
    /// when it becomes inactive or is destroyed. Switching to the state it is in does nothing.
    /// </summary>
    private void Listen(bool on)
    {
        // Two calls with true in a row register the handlers once, because the second returns
        // here.
        if (_isSubscribed == on)
            return;
        LobbyLocalEvents.Listen<E.StateChanged>(OnStateChanged, on);
        LobbyLocalEvents.Listen<E.HostTransferred>(OnHostTransferred, on);
        LobbyLocalEvents.Listen<E.SeatChanged>(OnSeatChanged, on);
        LobbyLocalEvents.Listen<E.SpeakingChanged>(OnSpeakingChanged, on);
        LobbyLocalEvents.Listen<E.MemberJoined>(OnMemberJoined, on);
        LobbyLocalEvents.Listen<E.MemberLeft>(OnMemberLeft, on);
        LobbyLocalEvents.Listen<E.Kicked>(OnKicked, on);
        LobbyLocalEvents.Listen<E.LobbyClosed>(OnLobbyClosed, on);
        LobbyLocalEvents.Listen<E.ChatMessageReceived>(OnChatMessageReceived, on);
        LobbyLocalEvents.Listen<E.PingUpdated>(OnPingUpdated, on);
        LobbyLocalEvents.Listen<E.ReactionReceived>(OnReactionReceived, on);
        LobbyLocalEvents.Listen<E.PresenceChanged>(OnPresenceChanged, on);
        LobbyLocalEvents.Listen<E.ReconnectStarted>(OnReconnectStarted, on);
        LobbyLocalEvents.Listen<E.ReconnectSucceeded>(OnReconnectSucceeded, on);
        LobbyLocalEvents.Listen<E.ReconnectFailed>(OnReconnectFailed, on);
        LobbyLocalEvents.Listen<E.GodRequested>(OnGodRequested, on);
        // The handler itself drops a request aimed at a game seat the local player does not hold.
        LobbyLocalEvents.Listen<E.GameSwapRequested>(OnGameSwapRequested, on);
        LobbyLocalEvents.Listen<E.MovedToSpectator>(OnMovedToSpectator, on);
        LobbyLocalEvents.Listen<E.RoleAssigned>(OnRoleAssigned, on);
        LobbyLocalEvents.Listen<E.LobbySettingsChanged>(OnLobbySettingsChanged, on);
        LobbyLocalEvents.Listen<E.MemberRemovedWithReason>(OnMemberRemovedWithReason, on);
        LobbyLocalEvents.Listen<E.MuteChanged>(OnMuteChanged, on);
        LobbyLocalEvents.Listen<E.ForceDisconnectVoiceEvent>(OnForceDisconnectVoice, on);
        // Written after the whole list has run, so the voice binding counts the screen as
        // listening only from here on.
        _isSubscribed = on;
    }
}
