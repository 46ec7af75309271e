using Quillmoor.Lobby.Services;

namespace Quillmoor.Lobby.UI;

/// <summary>The voice facade seen through the room's view of it.</summary>
internal sealed class ManagerVoice(VoiceManager manager) : IRoomVoiceFacade
{
    public void ConnectIfNeeded(long lobbyId, bool force) => manager.ConnectIfNeeded(lobbyId, force);

    public void Disconnect() => manager.Disconnect();

    public void ToggleMic() => manager.ToggleMic();
}
