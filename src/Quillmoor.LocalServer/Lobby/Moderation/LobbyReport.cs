/*
 * Holds one report as a database row, with lobby and players kept as plain ids and indexes for
 * lookup by lobby or by reporter and target.
 */
using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Lobby.Moderation;

/// <summary>A player's report of another, made in a lobby.</summary>
[Index(nameof(LobbyId))]
[Index(nameof(ReporterId), nameof(TargetId))]
public sealed class LobbyReport
{
    public long Id { get; set; }

    public long LobbyId { get; set; }

    public long ReporterId { get; set; }

    public long TargetId { get; set; }

    [MaxLength(200)]
    public required string Reason { get; set; }

    public DateTimeOffset CreatedAt { get; set; }
}
