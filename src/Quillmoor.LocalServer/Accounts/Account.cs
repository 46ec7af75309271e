using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Store;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>A registered player. There is no built-in account: every one comes from registration.</summary>
[Index(nameof(UsernameKey), IsUnique = true)]
[Index(nameof(PhoneNumber), IsUnique = true)]
public sealed class Account
{
    public long Id { get; set; }

    [MaxLength(AccountRules.MaxUsernameLength)]
    public required string Username { get; set; }

    /// <summary>The user name in lower case; two names that differ only in case are one name.</summary>
    [MaxLength(AccountRules.MaxUsernameLength)]
    public required string UsernameKey { get; set; }

    [MaxLength(AccountRules.MaxDisplayNameLength)]
    public required string DisplayName { get; set; }

    [MaxLength(AccountRules.PhoneLength)]
    public required string PhoneNumber { get; set; }

    public required string PasswordHash { get; set; }

    public DateOnly? BirthDate { get; set; }

    /// <summary>1 or 2, as the registration form sends it.</summary>
    public int Gender { get; set; }

    public DateTimeOffset CreatedAt { get; set; }

    /// <summary>Raised when the password changes, which ends every token issued before.</summary>
    public int SessionVersion { get; set; } = 1;

    /// <summary>System (staff) role codes; empty for a plain player.</summary>
    public List<string> SystemRoles { get; set; } = [];

    /// <summary>When the account was banned from the whole game; null while it is not.</summary>
    public DateTimeOffset? BannedAt { get; set; }

    [MaxLength(200)]
    public string? BanReason { get; set; }

    /// <summary>
    /// The equipped avatar key. It and the next two are written by the store with its equipment,
    /// for code that draws a player from the account alone; each is null until the player chooses.
    /// </summary>
    [MaxLength(100)]
    public string? AvatarSprite { get; set; }

    [MaxLength(100)]
    public string? FrameSprite { get; set; }

    [MaxLength(100)]
    public string? AvatarBackgroundSprite { get; set; }

    public PlayerStats Stats { get; set; } = new();

    public Wallet Wallet { get; set; } = Wallet.Welcome();

    public bool IsBanned => BannedAt is not null;
}
