using System.Text.Json.Nodes;
using Quillmoor.Core.Errors;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// The incremental server events that edit the state between snapshots.
public sealed partial class LobbySessionManager
{
    public const string KickedErrorCode = "lobby.kicked";
    public const string ClosedErrorCode = "lobby.closed";

    /// <summary>The new host takes the host flags, seat 1 and the host's name.</summary>
    private void OnHostTransferred(long newHostId)
    {
        var old = State.HostPlayerId;
        State.HostPlayerId = newHostId;
        foreach (var member in State.Members)
        {
            member.IsHost = member.PlayerId == newHostId;
            member.LocalRole = member.LocalRole with { IsHost = member.IsHost };
        }
        var newHost = State.GetMember(newHostId);
        if (State.GetSeatByNumber(1) is { } hostSeat && newHost is not null)
        {
            hostSeat.Occupy(newHostId, newHost.DisplayName);
            hostSeat.IsLocked = true;
        }
        State.HostName = newHost?.DisplayName ?? PlayerName(newHostId);
        LobbyLocalEvents.Publish(new LobbyEvents.HostTransferred(newHostId, old));
    }

    /// <summary>
    /// The local player was removed: voice and the saved lobby go, the record is published, then the state
    /// is cleared. A removal from another lobby than the one on this side (one already left) changes nothing.
    /// </summary>
    private void OnKicked(LobbyEvents.Kicked evt)
    {
        if (IsAboutAnotherLobby(evt.LobbyId))
            return;
        EndLobbyLife(State.CurrentLobbyId > 0 ? State.CurrentLobbyId : evt.LobbyId);
        DisconnectVoice();
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbySessionManager] Removed from lobby {State.CurrentLobbyId}");
        ErrorCenter.Report(KickedErrorCode, ErrorSeverity.Warning, string.IsNullOrEmpty(evt.Message) ? "kicked" : evt.Message);
        ClearSavedLobby();
        LobbyLocalEvents.Publish(evt);
        State.Clear();
    }

    private void OnLobbyClosed(string data)
    {
        if (IsAboutAnotherLobby(Json.Parse(data) is JsonObject push ? LobbyReply.LobbyIdOf(push) : 0))
            return;
        EndLobbyLife(State.CurrentLobbyId);
        ErrorCenter.Report(ClosedErrorCode, ErrorSeverity.Warning);
        DisconnectVoice();
        ClearSavedLobby();
        LobbyLocalEvents.Publish(new LobbyEvents.LobbyClosed(State.CurrentLobbyId));
        State.Clear();
    }

    /// <summary>
    /// A push that names a lobby the session is not in: another than the state names, or, outside any
    /// lobby, the one just left. One that names none is taken as about the current lobby.
    /// </summary>
    private bool IsAboutAnotherLobby(long lobbyId) =>
        lobbyId > 0 && (State.CurrentLobbyId > 0 ? lobbyId != State.CurrentLobbyId : lobbyId == _leftLobbyId);

    /// <summary>Never reached in practice: members arrive with snapshots.</summary>
    private void OnMemberJoined(long playerId) =>
        LobbyLocalEvents.Publish(new LobbyEvents.MemberJoined(new LobbyMemberData { PlayerId = playerId, DisplayName = "..." }));

    /// <summary>Published first, so that its handlers still find the member.</summary>
    private void OnMemberLeft(long playerId)
    {
        LobbyLocalEvents.Publish(new LobbyEvents.MemberLeft(playerId));
        State.Members.RemoveAll(m => m.PlayerId == playerId);
        State.Seats.Find(s => s.PlayerId == playerId)?.Free();
    }

    private void OnSeatChanged(long playerId, short seatNumber)
    {
        if (State.GetMember(playerId) is { } member)
        {
            var old = member.SeatNumber;
            member.SeatNumber = seatNumber;
            if (old > 0 && State.Seats.Count >= old && State.Seats[old - 1].PlayerId == playerId)
                State.Seats[old - 1].Free();
            if (seatNumber > 0 && State.Seats.Count >= seatNumber)
                State.Seats[seatNumber - 1].Occupy(playerId, member.DisplayName);
        }
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbySessionManager] Player {playerId} on seat {seatNumber}");
        LobbyLocalEvents.Publish(new LobbyEvents.SeatChanged(playerId, seatNumber, seatNumber > 0));
    }

    /// <summary>The log names the sender alone: what people write stays out of it.</summary>
    private void OnChatMessage(long playerId, string message, string displayName)
    {
        // .ci/e2e waits for this line: change its words only together with the script.
        Log.Info($"[LobbySessionManager] Chat from player {playerId}");
        LobbyLocalEvents.Publish(new LobbyEvents.ChatMessageReceived(playerId, message, displayName));
    }

    private void OnReaction(long from, long to, string type, string? emoji) =>
        LobbyLocalEvents.Publish(new LobbyEvents.ReactionReceived(from, to, type, emoji));

    private void OnPingUpdated(long playerId, int pingMs)
    {
        if (State.GetMember(playerId) is { } member)
            member.PingMs = pingMs;
        LobbyLocalEvents.Publish(new LobbyEvents.PingUpdated(playerId, pingMs));
    }

    private void OnPresenceChanged(LobbyEvents.PresenceChanged evt)
    {
        if (State.GetMember(evt.PlayerId) is not { } member)
            return;
        member.IsConnected = evt.IsConnected;
        if (evt.PingMs >= 1)
            member.PingMs = evt.PingMs;
    }
}
