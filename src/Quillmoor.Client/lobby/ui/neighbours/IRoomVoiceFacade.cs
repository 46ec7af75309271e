using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// The voice facade as the room's microphone button uses it. The facade registers itself under this
/// type; while none is, the button says the voice system is missing.
/// </summary>
public interface IRoomVoiceFacade : IVoiceManager
{
    /// <summary>Opens the microphone when closed and closes it when open, with the session's own checks.</summary>
    void ToggleMic();
}
