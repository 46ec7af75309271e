using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Catalog;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// Opening the lobby socket, joining a section, and what the session does when the socket opens or drops.
public sealed partial class LobbySessionManager
{
    public void Connect(string jwt, string wsUrl) => ConnectAsync(jwt, wsUrl).Forget(nameof(LobbySessionManager));

    /// <summary>
    /// Opens the lobby socket. An empty token or address keeps the one of an earlier connect. The task
    /// completes only when the connection has ended; the socket opening is the sign that it is up.
    /// </summary>
    public async Task<bool> ConnectAsync(string jwt, string wsUrl)
    {
        if (!_lobbyService.IsAlive())
            return false;
        TakeAccount();
        if (!string.IsNullOrEmpty(jwt))
            _jwt = jwt;
        if (!string.IsNullOrEmpty(wsUrl))
            _wsUrl = wsUrl;
        if (Connected)
            return true;
        try
        {
            await _lobbyService!.Connect(_jwt, _wsUrl);
            return Connected;
        }
        catch (Exception e)
        {
            Log.Exception("[LobbySessionManager] Connect failed: " + e.Message, e, Quillmoor.Engine.Net.TokenMask.Apply);
            return false;
        }
    }

    /// <summary>Asks for a section's lobby list, which arrives later as its own push.</summary>
    public void JoinSection(long sectionId, string? search)
    {
        if (Connected)
            Observe(_lobbyService!.JoinSection(sectionId, search), nameof(JoinSection));
    }

    /// <summary>The socket dropped without the app asking: remember the lobby and say that a rejoin is coming.</summary>
    private void OnSocketDisconnected()
    {
        if (_lobbyService.IsAlive() && _lobbyService!.WasEndedByServer)
        {
            OnSocketEndedByServer();
            return;
        }
        if (State.CurrentLobbyId > 0)
            RememberLobby(State.CurrentLobbyId);
        if (State.LastLobbyId <= 0)
            return;
        State.IsReconnecting = true;
        LobbyLocalEvents.Publish(new LobbyEvents.ReconnectStarted(State.LastLobbyId));
    }

    /// <summary>Every open of the socket, the first included, rejoins the saved lobby when there is one.</summary>
    private void OnSocketConnected()
    {
        if (State.LastLobbyId <= 0)
            State.LastLobbyId = StoredLobbyId();
        if (State.LastLobbyId > 0)
            RejoinSavedLobby().Forget(nameof(LobbySessionManager));
    }

    /// <summary>After the app returns from the background: rejoin, reconnecting the socket first when it is closed.</summary>
    public void ResumeAfterBackground() => ResumeAfterBackgroundAsync().Forget(nameof(LobbySessionManager));

    private async Task ResumeAfterBackgroundAsync()
    {
        if (_lobbyService.IsAlive() && _lobbyService!.WasEndedByServer)
            return;
        if (State.LastLobbyId <= 0)
            State.LastLobbyId = StoredLobbyId();
        if (State.LastLobbyId <= 0)
            return;
        if (Connected)
        {
            await RejoinSavedLobby();
            return;
        }
        if (_jwt.Length == 0)
            _jwt = LobbyHttp.SocketToken();
        if (_wsUrl.Length == 0)
            _wsUrl = LobbyHttp.CafeWsUrl();
        await ConnectAsync(_jwt, _wsUrl);
    }

    /// <summary>Lets a request run whose outcome nobody reads; a failure is noted, never shown.</summary>
    private static void Observe(Task request, string what) =>
        request.ContinueWith(
            t => Log.Warning($"[LobbySessionManager] {what} failed: {t.Exception!.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
