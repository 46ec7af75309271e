using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.DTOs;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// Joining, creating, changing, leaving and closing a lobby.
public sealed partial class LobbySessionManager
{
    public const string NotConnectedCode = "NOT_CONNECTED";
    public const string NotConnectedMessage = "اتصال به سرور برقرار نیست.";
    public const string NullResponseCode = "NULL_RESPONSE";
    public const string NullResponseMessage = "پاسخی از سرور دریافت نشد.";
    public const string ExceptionCode = "EXCEPTION";
    public const string UnknownCode = "UNKNOWN";

    /// <summary>Joins a lobby; true when the state then names one. On false the two error properties say why.</summary>
    public async Task<bool> JoinLobbyAsync(long lobbyId, string? password)
    {
        LastJoinErrorCode = LastJoinErrorMessage = null;
        if (!Connected)
            return JoinFailed(NotConnectedCode, NotConnectedMessage);
        var life = Now;
        JsonObject? reply;
        try
        {
            reply = await _lobbyService!.JoinLobby(lobbyId, password);
        }
        catch (Exception e)
        {
            if (!IsCurrentAccount(life))
                return false;
            Log.Warning("[LobbySessionManager] Join failed: " + e.Message);
            return JoinFailed(ExceptionCode, e.Message);
        }
        // Given up by a leave, a kick or a logout while it waited: this side stays where it is now.
        if (!IsCurrent(life))
        {
            DisownLateEntry(life, reply);
            return false;
        }
        if (reply is null)
            return JoinFailed(NullResponseCode, NullResponseMessage);
        if (LobbyReply.Success(reply) != true)
        {
            return JoinFailed(LobbyReply.ErrorCode(reply), LobbyReply.ErrorMessage(reply));
        }
        _leftLobbyId = 0;
        ApplyResultSnapshot(reply);
        if (State.CurrentLobbyId > 0)
        {
            StartLobbyLife();
            // .ci/e2e waits for this line: change its words only together with the script.
            Log.Info($"[LobbySessionManager] Joined lobby {State.CurrentLobbyId}");
            RememberLobby(State.CurrentLobbyId);
        }
        return State.CurrentLobbyId > 0;
    }

    public void JoinLobby(long lobbyId, string? password) => JoinLobbyAsync(lobbyId, password).Forget(nameof(LobbySessionManager));

    /// <summary>Creates a lobby and applies the reply; null when not connected. A failed command fails the task.</summary>
    public async Task<JsonObject?> CreateLobby(CreateLobbyFullRequest req)
    {
        if (!Connected)
            return null;
        var life = Now;
        var reply = await _lobbyService!.CreateLobby(req);
        if (!IsCurrent(life))
        {
            DisownLateEntry(life, reply);
            return null;
        }
        _leftLobbyId = 0;
        ApplyResultSnapshot(reply);
        if (LobbyReply.Success(reply) != false && State.CurrentLobbyId > 0)
            StartLobbyLife();
        return reply;
    }

    /// <summary>Changes the given lobby's settings and applies the reply. A failed command fails the task.</summary>
    public async Task UpdateSettings(long lobbyId, UpdateLobbySettingsRequest req)
    {
        if (!Connected)
            return;
        var life = Now;
        var reply = await _lobbyService!.UpdateSettings(lobbyId, req);
        if (IsCurrent(life))
            ApplyResultSnapshot(reply);
    }

    /// <summary>Leaves the lobby: voice and the saved lobby go, the state is cleared, and the server is told.</summary>
    public void LeaveLobby() => LeaveAsync(close: false).Forget(nameof(LobbySessionManager));

    /// <summary>Closes the lobby for everyone, as its host; the same steps as leaving.</summary>
    public void CloseLobby() => LeaveAsync(close: true).Forget(nameof(LobbySessionManager));

    /// <summary>Forgets the lobby in the state alone: no event, no voice step, the saved lobby untouched. Its life ends.</summary>
    public void ForceExitLobby()
    {
        EndLobbyLife(State.CurrentLobbyId);
        State.Clear();
    }

    /// <summary>Everything the lobby started ends with the leave: a rejoin, a join or a seat still waiting for its reply.</summary>
    private async Task LeaveAsync(bool close)
    {
        var id = State.CurrentLobbyId;
        EndLobbyLife(id);
        DisconnectVoice();
        ClearSavedLobby();
        if (id > 0)
            State.Clear();
        if (id <= 0 || !_lobbyService.IsAlive())
            return;
        try
        {
            await (close ? _lobbyService!.CloseLobby(id) : _lobbyService!.LeaveLobby(id));
        }
        catch (Exception)
        {
            // Already out on this side; whether the server heard it changes nothing here.
        }
    }

    private bool JoinFailed(string code, string? message)
    {
        LastJoinErrorCode = code;
        LastJoinErrorMessage = message;
        return false;
    }
}
