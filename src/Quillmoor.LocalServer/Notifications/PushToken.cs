using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.Notifications;

/// <summary>A device's push token and the account signed in on it; a token belongs to one account at a time.</summary>
[Index(nameof(Token), IsUnique = true)]
public sealed class PushToken
{
    /// <summary>A device's push token is some 160 characters; this leaves room and no more.</summary>
    public const int MaxTokenLength = 512;

    /// <summary>Devices whose tokens one account keeps; the one uploaded longest ago goes first.</summary>
    public const int MaxPerAccount = 10;

    public const int MaxDeviceTextLength = 200;

    public long Id { get; set; }

    public long AccountId { get; set; }

    public Account? Account { get; set; }

    [MaxLength(MaxTokenLength)]
    public required string Token { get; set; }

    [MaxLength(MaxDeviceTextLength)]
    public string? DeviceName { get; set; }

    [MaxLength(MaxDeviceTextLength)]
    public string? DeviceModel { get; set; }

    [MaxLength(MaxDeviceTextLength)]
    public string? OsVersion { get; set; }

    public DateTimeOffset UpdatedAt { get; set; }
}
