/*
 * Connects lobby events to sounds. Listen adds or removes the handlers as one set, and each
 * handler passes an id property of the bridge to Play, which asks the audio module for the sound.
 * The property is read when the event arrives, so a changed id counts from the next event on.
 */
using Quillmoor.Lobby.Network;

namespace Quillmoor.Audio;

public sealed partial class LobbyAudioBridge
{
    /// <summary>
    /// The thirteen lobby records, switched on and off together: on while the bridge is active, off
    /// when it becomes inactive. Switching to the state it is in does nothing.
    /// </summary>
    private void Listen(bool on)
    {
        // Guards against adding the handlers a second time, which could play each sound twice.
        if (_subscribed == on)
            return;
        // The same method on the same object gives equal delegates, so the call with false can
        // name the handler added with true; a lambda written at each call would not match.
        LobbyLocalEvents.Listen<LobbyEvents.MemberJoined>(OnMemberJoined, on);
        LobbyLocalEvents.Listen<LobbyEvents.MemberLeft>(OnMemberLeft, on);
        LobbyLocalEvents.Listen<LobbyEvents.Kicked>(OnKicked, on);
        LobbyLocalEvents.Listen<LobbyEvents.HostTransferred>(OnHostTransferred, on);
        LobbyLocalEvents.Listen<LobbyEvents.SeatChanged>(OnSeatChanged, on);
        LobbyLocalEvents.Listen<LobbyEvents.ChatMessageReceived>(OnChatMessage, on);
        LobbyLocalEvents.Listen<LobbyEvents.MicChanged>(OnMicChanged, on);
        LobbyLocalEvents.Listen<LobbyEvents.GameSwapRequested>(OnGameSwapRequested, on);
        LobbyLocalEvents.Listen<LobbyEvents.GodRequested>(OnGodRequested, on);
        LobbyLocalEvents.Listen<LobbyEvents.LobbyClosed>(OnLobbyClosed, on);
        LobbyLocalEvents.Listen<LobbyEvents.ReconnectSucceeded>(OnReconnectSucceeded, on);
        LobbyLocalEvents.Listen<LobbyEvents.ReconnectFailed>(OnReconnectFailed, on);
        LobbyLocalEvents.Listen<LobbyEvents.ReactionReceived>(OnReaction, on);
        // Set last, so the flag changes only after every call above has returned.
        _subscribed = on;
    }

    private void OnMemberJoined(LobbyEvents.MemberJoined e) => Play(memberJoined);

    private void OnMemberLeft(LobbyEvents.MemberLeft e) => Play(memberLeft);

    private void OnKicked(LobbyEvents.Kicked e) => Play(kicked);

    private void OnHostTransferred(LobbyEvents.HostTransferred e) => Play(hostTransferred);

    /// <summary>
    /// Only a seat being taken is heard; a change that leaves the seat empty stays silent.
    /// </summary>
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
