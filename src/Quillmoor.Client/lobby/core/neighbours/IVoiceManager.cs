namespace Quillmoor.Lobby.Core;

/// <summary>
/// The voice facade, as far as the lobby session uses it. The facade registers itself in the service
/// locator under this type; while none is registered the session's voice steps do nothing.
/// </summary>
public interface IVoiceManager
{
    /// <summary>Joins the lobby's voice room when the local player sits in a seat of a voice lobby, else leaves it.</summary>
    void ConnectIfNeeded(long lobbyId, bool force);

    void Disconnect();
}
