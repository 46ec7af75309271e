using System.Text.Json.Nodes;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// Rejoining the saved lobby after a drop or a restart.
public sealed partial class LobbySessionManager
{
    public const int RejoinAttempts = 4;

    /// <summary>
    /// Asks to rejoin the saved lobby, up to four times when the request fails, waiting 0.4, 0.8, 1.2 and
    /// 1.6 s after each failure. Four failures publish <see cref="LobbyEvents.ReconnectFailed"/> and keep
    /// the saved lobby for the next socket open or resume (the room stays meanwhile); a refusal publishes
    /// it with its reason and forgets the lobby as a closed one is forgotten. One rejoin runs at a time,
    /// and one whose life ended while it waited (a leave, a kick, a logout) does nothing more.
    /// </summary>
    public async Task RejoinSavedLobby()
    {
        if (RejoinRunning || !Connected)
            return;
        var id = State.LastLobbyId > 0 ? State.LastLobbyId : StoredLobbyId();
        if (id <= 0)
            return;
        var life = Now;
        _rejoinLife = life;
        try
        {
            _leftLobbyId = 0;
            JsonObject? reply = null;
            for (var attempt = 0; attempt < RejoinAttempts && reply is null; attempt++)
            {
                try
                {
                    reply = await _lobbyService!.ReconnectLobby(id);
                }
                catch (Exception)
                {
                    if (!IsCurrent(life))
                        return;
                    await Engine.Delay(0.4 * (attempt + 1));
                }
                if (!IsCurrent(life))
                    return;
            }
            if (reply is null)
            {
                LobbyLocalEvents.Publish(new LobbyEvents.ReconnectFailed(id));
                return;
            }
            if (LobbyReply.Success(reply) == false)
            {
                ForgetRefusedLobby(id, reply);
                return;
            }
            ApplyResultSnapshot(reply);
            State.IsReconnecting = false;
            RememberLobby(State.CurrentLobbyId > 0 ? State.CurrentLobbyId : id);
            LobbyLocalEvents.Publish(new LobbyEvents.ReconnectSucceeded(State.CurrentLobbyId));
            if (State.CurrentLobbyId >= 1 && GameServices.Get<IVoiceManager>() is { } voice)
                voice.ConnectIfNeeded(State.CurrentLobbyId, force: true);
        }
        finally
        {
            if (_rejoinLife == life)
                _rejoinLife = null;
        }
    }

    /// <summary>One rejoin request without retries. Only a reply that is no refusal counts as success.</summary>
    public void TryReconnectOnce() => TryReconnectOnceAsync().Forget(nameof(LobbySessionManager));

    private async Task TryReconnectOnceAsync()
    {
        if (!Connected || State.LastLobbyId < 1)
            return;
        var id = State.LastLobbyId;
        var life = Now;
        try
        {
            var reply = await _lobbyService!.ReconnectLobby(id);
            if (!IsCurrent(life))
                return;
            if (LobbyReply.Success(reply) == false)
            {
                ForgetRefusedLobby(id, reply);
                return;
            }
            _leftLobbyId = 0;
            ApplyResultSnapshot(reply);
            State.IsReconnecting = false;
            LobbyLocalEvents.Publish(new LobbyEvents.ReconnectSucceeded(State.LastLobbyId));
        }
        catch (Exception e)
        {
            if (IsCurrent(life))
                Log.Warning("[LobbySessionManager] Reconnect once failed: " + e.Message);
        }
    }

    /// <summary>
    /// The server will not have the player back in the lobby: voice and the saved lobby go, the refusal
    /// is published with the server's code and text, then the state is cleared, as for a closed lobby.
    /// Later drops retry nothing.
    /// </summary>
    private void ForgetRefusedLobby(long id, JsonObject reply)
    {
        Log.Info($"[LobbySessionManager] Rejoin of lobby {id} refused");
        EndLobbyLife(id);
        DisconnectVoice();
        ClearSavedLobby();
        LobbyLocalEvents.Publish(new LobbyEvents.ReconnectFailed(id, LobbyReply.ErrorCode(reply), LobbyReply.ErrorMessage(reply)));
        State.Clear();
    }
}
