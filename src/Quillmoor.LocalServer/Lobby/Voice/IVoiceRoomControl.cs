namespace Quillmoor.LocalServer.Lobby.Voice;

/// <summary>
/// What the lobby asks of the voice relay: a host's microphone lock, and taking a player out of
/// a lobby's voice room when they leave it, are sent behind the glass or the lobby ends.
/// Rooms are named by <see cref="VoiceRooms.NameOf"/>; a player's identity is their user name.
/// </summary>
public interface IVoiceRoomControl
{
    void SetMicLocked(string room, string identity, bool locked);

    void Disconnect(string room, string identity);
}
