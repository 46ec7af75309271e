namespace Quillmoor.LocalServer.Lobby.Voice;

/// <summary>
/// What the lobby asks of the voice relay: a host's microphone lock or close, taking a player out
/// of a lobby's voice room when they leave it, are sent behind the glass or the lobby ends, and
/// ending all the voice of an account whose sessions end.
/// Rooms are named by <see cref="VoiceRooms.NameOf"/>; a player's identity is their user name.
/// </summary>
public interface IVoiceRoomControl
{
    void SetMicLocked(string room, string identity, bool locked);

    /// <summary>The host closed the microphone: the relay mutes it until the speaker opens it again.</summary>
    void CloseMic(string room, string identity);

    void Disconnect(string room, string identity);

    /// <summary>Every voice connection and unexpired voice token of the account ends (a password reset, an app-wide ban).</summary>
    void EndAccount(long accountId);
}
