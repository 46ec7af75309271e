using Game.Shared.Contracts;
using Quillmoor.LocalServer.Lobby.Rooms;

namespace Quillmoor.LocalServer.Voice;

/// <summary>
/// Who may be in a lobby's voice room right now: a connected member of that open lobby, on a cafe
/// seat (not behind the glass, not waiting for one), while the lobby has voice on. Anyone with a
/// sound token may enter a test room, which is never a lobby's.
/// </summary>
internal sealed class LobbyVoiceAdmission(LobbyHub hub) : IVoiceAdmission
{
    public ValueTask<bool> AdmitAsync(string room, string identity, CancellationToken cancellationToken)
    {
        if (VoiceTestRooms.IsTestRoom(room))
            return ValueTask.FromResult(true);
        var lobby = hub.Lobbies.FirstOrDefault(l => l.VoiceRoom == room);
        return ValueTask.FromResult(lobby is not null && lobby.Run(() => IsSeatedSpeaker(lobby, identity)));
    }

    private static bool IsSeatedSpeaker(LobbyRoom lobby, string identity) =>
        !lobby.IsClosed
        && lobby.Settings.IsVoiceEnabled
        && lobby.Members.FirstOrDefault(m => m.Card.Username == identity) is { Presence: CafePresence.Seated };
}
