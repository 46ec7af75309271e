using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The voice facade as the room's microphone button uses it. The room reads the run's facade through
/// it, a stand-in registered under this type first; with neither, the button says voice is missing.
/// </summary>
public interface IRoomVoiceFacade : IVoiceManager
{
    /// <summary>Opens the microphone when closed and closes it when open, with the session's own checks.</summary>
    void ToggleMic();
}
