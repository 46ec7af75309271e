using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Core;

// The server ending the socket for good, such as when the account is opened on another device.
public sealed partial class LobbySessionManager
{
    private (string Code, string Message)? _endedBecause;

    /// <summary>
    /// The server's reason for ending the socket for good: the player is told, and the socket stays
    /// closed until the app connects again.
    /// </summary>
    private void OnHubError(string code, string message)
    {
        Log.Warning($"[LobbySessionManager] The server ended the socket: {code}");
        _endedBecause = (code, message);
        Tell(code, message);
    }

    /// <summary>
    /// No lobby can be reached over a socket that stays closed, so the session leaves it as a closed lobby
    /// is left: voice and the saved lobby go, the room hears that its lobby closed, the state is cleared.
    /// When the room goes by loading another scene, the reason is told again there, over the new screen.
    /// </summary>
    private void OnSocketEndedByServer()
    {
        var lobbyId = State.CurrentLobbyId;
        var reason = _endedBecause;
        _endedBecause = null;
        EndLobbyLife(lobbyId);
        DisconnectVoice();
        ClearSavedLobby();
        if (lobbyId > 0)
            LobbyLocalEvents.Publish(new LobbyEvents.LobbyClosed(lobbyId));
        State.Clear();
        if (reason is not { } told || !Engine.Scenes.HasPendingLoad)
            return;
        var scenes = Engine.Scenes;
        void TellAgain(Scene _)
        {
            scenes.SceneLoaded -= TellAgain;
            Tell(told.Code, told.Message);
        }
        scenes.SceneLoaded += TellAgain;
    }

    private static void Tell(string code, string message)
    {
        if (GameServices.Get<ICafeErrorPresenter>(silent: true) is { } presenter)
            presenter.Show(code, message);
        else
            LobbyPopup.Show(PopupHelper.ErrorTitle, message);
    }
}
