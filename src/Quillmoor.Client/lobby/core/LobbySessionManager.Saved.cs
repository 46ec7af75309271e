using Quillmoor.Core.Services;

namespace Quillmoor.Lobby.Core;

// The saved last lobby, and leaving the voice room.
public sealed partial class LobbySessionManager
{
    private void RememberLobby(long lobbyId)
    {
        if (lobbyId <= 0)
            return;
        State.LastLobbyId = lobbyId;
        Engine.Preferences.SetInt(LastLobbyIdKey, unchecked((int)lobbyId));
        Engine.Preferences.Save();
    }

    private void ClearSavedLobby()
    {
        State.LastLobbyId = 0;
        State.IsReconnecting = false;
        Engine.Preferences.DeleteKey(LastLobbyIdKey);
        Engine.Preferences.Save();
    }

    private long StoredLobbyId() => Engine.Preferences.GetInt(LastLobbyIdKey);

    /// <summary>Leaves the voice room through the voice facade and the voice session, each when present.</summary>
    private static void DisconnectVoice()
    {
        try
        {
            GameServices.Get<IVoiceManager>()?.Disconnect();
        }
        catch (Exception e)
        {
            // The voice session's own leave still runs.
            Quillmoor.Engine.Logging.Log.Exception("[LobbySessionManager] Leaving voice through the facade failed: " + e.Message, e);
        }
        try
        {
            GameServices.Get<ICafeVoiceSession>()?.Disconnect();
        }
        catch (Exception e)
        {
            Quillmoor.Engine.Logging.Log.Exception("[LobbySessionManager] Leaving voice failed: " + e.Message, e);
        }
    }
}
