using System.ComponentModel.DataAnnotations;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;

namespace Quillmoor.LocalServer.OneTimeCodes;

/// <summary>
/// The live code of one phone for one purpose. Only its keyed hash is kept; a new code for the
/// same phone and purpose replaces it.
/// </summary>
[Index(nameof(PhoneNumber), nameof(Purpose), IsUnique = true)]
public sealed class OneTimeCode
{
    public long Id { get; set; }

    [MaxLength(AccountRules.PhoneLength)]
    public required string PhoneNumber { get; set; }

    public OneTimeCodePurpose Purpose { get; set; }

    public required byte[] CodeHash { get; set; }

    public DateTimeOffset ExpiresAt { get; set; }

    public int AttemptsLeft { get; set; }

    /// <summary>When the right code was entered; the step it unlocks must follow soon after.</summary>
    public DateTimeOffset? VerifiedAt { get; set; }
}
