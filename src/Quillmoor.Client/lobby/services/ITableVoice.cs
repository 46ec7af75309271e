namespace Quillmoor.Lobby.Services;

/// <summary>
/// The voice facade's per-table voice, as the table service switches it. The facade registers itself
/// in the service locator under this type; while none is, a table's voice switch changes no room.
/// </summary>
public interface ITableVoice
{
    void JoinTableVoice(long lobbyId, int tableId);

    void LeaveTableVoice();
}
