namespace Quillmoor.Lobby.Core;

/// <summary>
/// The lobby's voice room session, as far as the lobby protocol and session use it. The session
/// registers itself in the service locator under this type; while none is registered nothing is done.
/// </summary>
public interface ICafeVoiceSession
{
    bool IsConnected { get; }

    /// <summary>While set, the local microphone toggle refuses to open the microphone.</summary>
    bool IsHardMutedByHost { get; set; }

    /// <summary>Leaves the voice room and releases all it holds; safe when nothing is connected.</summary>
    void Disconnect();

    /// <summary>Turns the local microphone off at once, without a cooldown.</summary>
    void ForceCloseMic();
}
