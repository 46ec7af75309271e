using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// Logout: nothing of one account may reach the next.
public sealed partial class LobbySessionManager : ILogoutParticipant
{
    /// <summary>
    /// Ends the account's lobby: the voice room is left, the lobby state and the saved lobby are
    /// forgotten, the socket is closed as the app's own close (no reconnect), and the token and address
    /// of the last connect are dropped, so that the next sign-in opens a socket with its own token.
    /// </summary>
    public void EndSession()
    {
        EndAccountLife();
        DisconnectVoice();
        ClearSavedLobby();
        State.Clear();
        _jwt = "";
        _wsUrl = "";
        LastJoinErrorCode = LastJoinErrorMessage = null;
        LobbyPermissionsCache.Clear();
        if (_lobbyService.IsAlive())
            _lobbyService!.Disconnect().Forget(nameof(LobbySessionManager));
    }
}
