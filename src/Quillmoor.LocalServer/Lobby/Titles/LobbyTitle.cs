using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;

namespace Quillmoor.LocalServer.Lobby.Titles;

/// <summary>A name a player may give their lobby. This server approves every valid title at once.</summary>
[Index(nameof(AccountId))]
public sealed class LobbyTitle
{
    public const string Approved = "Approved";

    public int Id { get; set; }

    public long AccountId { get; set; }

    [MaxLength(TitleRules.MaxLength)]
    public required string Title { get; set; }

    [MaxLength(16)]
    public string Status { get; set; } = Approved;

    public DateTimeOffset CreatedAt { get; set; }

    public bool IsApproved => Status == Approved;
}
