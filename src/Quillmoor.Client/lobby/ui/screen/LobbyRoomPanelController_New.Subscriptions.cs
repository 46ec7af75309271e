using Quillmoor.Lobby.Network;
using E = Quillmoor.Lobby.Network.LobbyEvents;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    private void Subscribe()
    {
        if (_isSubscribed)
            return;
        LobbyLocalEvents.Subscribe<E.StateChanged>(OnStateChanged);
        LobbyLocalEvents.Subscribe<E.HostTransferred>(OnHostTransferred);
        LobbyLocalEvents.Subscribe<E.SeatChanged>(OnSeatChanged);
        LobbyLocalEvents.Subscribe<E.SpeakingChanged>(OnSpeakingChanged);
        LobbyLocalEvents.Subscribe<E.MemberJoined>(OnMemberJoined);
        LobbyLocalEvents.Subscribe<E.MemberLeft>(OnMemberLeft);
        LobbyLocalEvents.Subscribe<E.Kicked>(OnKicked);
        LobbyLocalEvents.Subscribe<E.LobbyClosed>(OnLobbyClosed);
        LobbyLocalEvents.Subscribe<E.ChatMessageReceived>(OnChatMessageReceived);
        LobbyLocalEvents.Subscribe<E.PingUpdated>(OnPingUpdated);
        LobbyLocalEvents.Subscribe<E.ReactionReceived>(OnReactionReceived);
        LobbyLocalEvents.Subscribe<E.PresenceChanged>(OnPresenceChanged);
        LobbyLocalEvents.Subscribe<E.ReconnectStarted>(OnReconnectStarted);
        LobbyLocalEvents.Subscribe<E.ReconnectSucceeded>(OnReconnectSucceeded);
        LobbyLocalEvents.Subscribe<E.ReconnectFailed>(OnReconnectFailed);
        LobbyLocalEvents.Subscribe<E.GodRequested>(OnGodRequested);
        LobbyLocalEvents.Subscribe<E.GameSwapRequested>(OnGameSwapRequested);
        LobbyLocalEvents.Subscribe<E.MovedToSpectator>(OnMovedToSpectator);
        LobbyLocalEvents.Subscribe<E.RoleAssigned>(OnRoleAssigned);
        LobbyLocalEvents.Subscribe<E.LobbySettingsChanged>(OnLobbySettingsChanged);
        LobbyLocalEvents.Subscribe<E.MemberRemovedWithReason>(OnMemberRemovedWithReason);
        LobbyLocalEvents.Subscribe<E.MuteChanged>(OnMuteChanged);
        LobbyLocalEvents.Subscribe<E.ForceDisconnectVoiceEvent>(OnForceDisconnectVoice);
        _isSubscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
            return;
        LobbyLocalEvents.Unsubscribe<E.StateChanged>(OnStateChanged);
        LobbyLocalEvents.Unsubscribe<E.HostTransferred>(OnHostTransferred);
        LobbyLocalEvents.Unsubscribe<E.SeatChanged>(OnSeatChanged);
        LobbyLocalEvents.Unsubscribe<E.SpeakingChanged>(OnSpeakingChanged);
        LobbyLocalEvents.Unsubscribe<E.MemberJoined>(OnMemberJoined);
        LobbyLocalEvents.Unsubscribe<E.MemberLeft>(OnMemberLeft);
        LobbyLocalEvents.Unsubscribe<E.Kicked>(OnKicked);
        LobbyLocalEvents.Unsubscribe<E.LobbyClosed>(OnLobbyClosed);
        LobbyLocalEvents.Unsubscribe<E.ChatMessageReceived>(OnChatMessageReceived);
        LobbyLocalEvents.Unsubscribe<E.PingUpdated>(OnPingUpdated);
        LobbyLocalEvents.Unsubscribe<E.ReactionReceived>(OnReactionReceived);
        LobbyLocalEvents.Unsubscribe<E.PresenceChanged>(OnPresenceChanged);
        LobbyLocalEvents.Unsubscribe<E.ReconnectStarted>(OnReconnectStarted);
        LobbyLocalEvents.Unsubscribe<E.ReconnectSucceeded>(OnReconnectSucceeded);
        LobbyLocalEvents.Unsubscribe<E.ReconnectFailed>(OnReconnectFailed);
        LobbyLocalEvents.Unsubscribe<E.GodRequested>(OnGodRequested);
        LobbyLocalEvents.Unsubscribe<E.GameSwapRequested>(OnGameSwapRequested);
        LobbyLocalEvents.Unsubscribe<E.MovedToSpectator>(OnMovedToSpectator);
        LobbyLocalEvents.Unsubscribe<E.RoleAssigned>(OnRoleAssigned);
        LobbyLocalEvents.Unsubscribe<E.LobbySettingsChanged>(OnLobbySettingsChanged);
        LobbyLocalEvents.Unsubscribe<E.MemberRemovedWithReason>(OnMemberRemovedWithReason);
        LobbyLocalEvents.Unsubscribe<E.MuteChanged>(OnMuteChanged);
        LobbyLocalEvents.Unsubscribe<E.ForceDisconnectVoiceEvent>(OnForceDisconnectVoice);
        _isSubscribed = false;
    }
}
