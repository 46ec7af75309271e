using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Lobby.Moderation;

/// <summary>
/// A ban from one lobby (<see cref="LobbyId"/> set) or from every lobby (scope "global"). A ban
/// without <see cref="ExpiresAt"/> lasts until it is lifted.
/// </summary>
[Index(nameof(LobbyId))]
[Index(nameof(PlayerId))]
public sealed class LobbyBan
{
    public const string LobbyScope = "lobby";
    public const string GlobalScope = "global";

    public long Id { get; set; }

    public long? LobbyId { get; set; }

    public long PlayerId { get; set; }

    public long ByPlayerId { get; set; }

    [MaxLength(10)]
    public required string Scope { get; set; }

    [MaxLength(200)]
    public string Reason { get; set; } = "";

    public DateTimeOffset CreatedAt { get; set; }

    public DateTimeOffset? ExpiresAt { get; set; }

    public DateTimeOffset? LiftedAt { get; set; }

    public long? LiftedById { get; set; }

    public bool IsGlobal => Scope == GlobalScope;

    public bool IsActive(DateTimeOffset now) => LiftedAt is null && (ExpiresAt is null || ExpiresAt > now);
}
