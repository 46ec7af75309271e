using System.ComponentModel.DataAnnotations;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// The lasting trace of a lobby. Lobbies live in memory; their ids come from here, so a lobby
/// made after a restart never takes the id, and with it the bans, of an earlier one.
/// </summary>
public sealed class LobbyRecord
{
    public long Id { get; set; }

    public long SectionId { get; set; }

    [MaxLength(32)]
    public required string Name { get; set; }

    public long HostId { get; set; }

    public DateTimeOffset CreatedAt { get; set; }
}
