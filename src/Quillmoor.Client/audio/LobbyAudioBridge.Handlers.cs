using Quillmoor.Lobby.Network;

namespace Quillmoor.Audio;

public sealed partial class LobbyAudioBridge
{
    private void Subscribe()
    {
        if (_subscribed)
            return;
        LobbyLocalEvents.Subscribe<LobbyEvents.MemberJoined>(OnMemberJoined);
        LobbyLocalEvents.Subscribe<LobbyEvents.MemberLeft>(OnMemberLeft);
        LobbyLocalEvents.Subscribe<LobbyEvents.Kicked>(OnKicked);
        LobbyLocalEvents.Subscribe<LobbyEvents.HostTransferred>(OnHostTransferred);
        LobbyLocalEvents.Subscribe<LobbyEvents.SeatChanged>(OnSeatChanged);
        LobbyLocalEvents.Subscribe<LobbyEvents.ChatMessageReceived>(OnChatMessage);
        LobbyLocalEvents.Subscribe<LobbyEvents.MicChanged>(OnMicChanged);
        LobbyLocalEvents.Subscribe<LobbyEvents.GameSwapRequested>(OnGameSwapRequested);
        LobbyLocalEvents.Subscribe<LobbyEvents.GodRequested>(OnGodRequested);
        LobbyLocalEvents.Subscribe<LobbyEvents.LobbyClosed>(OnLobbyClosed);
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectSucceeded>(OnReconnectSucceeded);
        LobbyLocalEvents.Subscribe<LobbyEvents.ReconnectFailed>(OnReconnectFailed);
        LobbyLocalEvents.Subscribe<LobbyEvents.ReactionReceived>(OnReaction);
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        LobbyLocalEvents.Unsubscribe<LobbyEvents.MemberJoined>(OnMemberJoined);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.MemberLeft>(OnMemberLeft);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.Kicked>(OnKicked);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.HostTransferred>(OnHostTransferred);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.SeatChanged>(OnSeatChanged);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.ChatMessageReceived>(OnChatMessage);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.MicChanged>(OnMicChanged);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.GameSwapRequested>(OnGameSwapRequested);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.GodRequested>(OnGodRequested);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.LobbyClosed>(OnLobbyClosed);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.ReconnectSucceeded>(OnReconnectSucceeded);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.ReconnectFailed>(OnReconnectFailed);
        LobbyLocalEvents.Unsubscribe<LobbyEvents.ReactionReceived>(OnReaction);
        _subscribed = false;
    }

    private void OnMemberJoined(LobbyEvents.MemberJoined e) => Play(memberJoined);

    private void OnMemberLeft(LobbyEvents.MemberLeft e) => Play(memberLeft);

    private void OnKicked(LobbyEvents.Kicked e) => Play(kicked);

    private void OnHostTransferred(LobbyEvents.HostTransferred e) => Play(hostTransferred);

    private void OnSeatChanged(LobbyEvents.SeatChanged e)
    {
        if (e.IsOccupied)
            Play(seatTaken);
    }

    private void OnChatMessage(LobbyEvents.ChatMessageReceived e) => Play(chatMessage);

    private void OnMicChanged(LobbyEvents.MicChanged e) => Play(micChanged);

    private void OnGameSwapRequested(LobbyEvents.GameSwapRequested e) => Play(gameSwapRequest);

    private void OnGodRequested(LobbyEvents.GodRequested e) => Play(godRequest);

    private void OnLobbyClosed(LobbyEvents.LobbyClosed e) => Play(lobbyClosed);

    private void OnReconnectSucceeded(LobbyEvents.ReconnectSucceeded e) => Play(reconnectOk);

    private void OnReconnectFailed(LobbyEvents.ReconnectFailed e) => Play(reconnectFailed);
}
