using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Http;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.OneTimeCodes;

/// <summary>
/// Six-digit codes that stand in for a text message: printed on the server's console, valid for
/// a few minutes and a few tries. A verified code unlocks one follow-up step (setting the
/// credentials, or a new password) for a short while. Sends are limited per phone and address,
/// and wrong codes are counted per phone across sends, so a new code brings no fresh guesses.
/// </summary>
public sealed class OneTimeCodeService(ServerDb db, ServerClock clock, ServerConsole console, DataFolder folder, AuthThrottles throttles)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan VerifiedWindow = TimeSpan.FromMinutes(10);
    public const int Attempts = 5;

    private readonly byte[] _key = folder.DeriveKey("quillmoor one-time code");

    /// <summary>
    /// Counts a request for a code against the asking address (null: not counted), or refuses it
    /// when the address has had its share. Taken before the phone is looked up, since the answer
    /// tells whether the phone is registered.
    /// </summary>
    public ApiError? TakeAddressShare(string? address)
        => address is null || throttles.CodeSendsPerAddress.TryTake(address, clock.Now) ? null : OneTimeCodeErrors.TooManySends;

    /// <summary>Sends a fresh code, or refuses when the phone has had its share.</summary>
    public async Task<ApiError?> SendAsync(string phone, OneTimeCodePurpose purpose, CancellationToken cancellationToken)
    {
        if (!throttles.CodeSendsPerPhone.TryTake(phone, clock.Now))
            return OneTimeCodeErrors.TooManySends;
        await RemoveStaleAsync(cancellationToken);
        var code = RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        await using var transaction = await db.Database.BeginTransactionAsync(cancellationToken);
        await db.OneTimeCodes.Where(c => c.PhoneNumber == phone && c.Purpose == purpose).ExecuteDeleteAsync(cancellationToken);
        db.OneTimeCodes.Add(new OneTimeCode
        {
            PhoneNumber = phone,
            Purpose = purpose,
            CodeHash = Hash(phone, purpose, code),
            ExpiresAt = clock.Now + Lifetime,
            AttemptsLeft = Attempts,
        });
        await db.SaveChangesAsync(cancellationToken);
        await transaction.CommitAsync(cancellationToken);
        console.Write($"[OTP] {phone} {WordOf(purpose)} code {code}");
        return null;
    }

    /// <summary>Deletes the codes that can no longer be used: expired unverified ones, and verified ones past their window.</summary>
    public async Task RemoveStaleAsync(CancellationToken cancellationToken)
    {
        var now = clock.Now;
        var rows = await db.OneTimeCodes.AsNoTracking()
            .Select(c => new { c.Id, c.ExpiresAt, c.VerifiedAt })
            .ToListAsync(cancellationToken);
        var stale = rows
            .Where(c => c.VerifiedAt is { } verifiedAt ? now >= verifiedAt + VerifiedWindow : now >= c.ExpiresAt)
            .Select(c => c.Id)
            .ToList();
        if (stale.Count > 0)
            await db.OneTimeCodes.Where(c => stale.Contains(c.Id)).ExecuteDeleteAsync(cancellationToken);
    }

    /// <summary>Checks a code as the app sent it; each try takes one attempt, the right one included.</summary>
    public async Task<ApiError?> VerifyAsync(string? sentPhone, OneTimeCodePurpose purpose, string? code, CancellationToken cancellationToken)
    {
        if (AccountRules.CheckPhone(sentPhone?.Trim()) is { } phoneError)
            return phoneError;
        var phone = sentPhone!.Trim();
        code = code?.Trim();
        if (throttles.WrongCodesPerPhone.IsSpent(phone, clock.Now))
            return OneTimeCodeErrors.TooManyAttempts;
        if (string.IsNullOrEmpty(code) || code.Length > 16)
            return OneTimeCodeErrors.Invalid;
        var live = await db.OneTimeCodes.AsNoTracking()
            .FirstOrDefaultAsync(c => c.PhoneNumber == phone && c.Purpose == purpose, cancellationToken);
        if (live is null)
            return OneTimeCodeErrors.NotFound;
        if (clock.Now >= live.ExpiresAt)
            return OneTimeCodeErrors.Expired;
        // The guess is counted against the phone before it is compared, as a wrong one, so guesses
        // sent together cannot pass the phone's limit; a right code gives its share back.
        if (!throttles.WrongCodesPerPhone.TryTake(phone, clock.Now))
            return OneTimeCodeErrors.TooManyAttempts;
        // Taking the attempt in the database first keeps parallel guesses from sharing one.
        var taken = await db.OneTimeCodes.Where(c => c.Id == live.Id && c.AttemptsLeft > 0)
            .ExecuteUpdateAsync(set => set.SetProperty(c => c.AttemptsLeft, c => c.AttemptsLeft - 1), cancellationToken);
        if (taken == 0)
        {
            throttles.WrongCodesPerPhone.Release(phone);
            return OneTimeCodeErrors.TooManyAttempts;
        }
        if (!CryptographicOperations.FixedTimeEquals(live.CodeHash, Hash(phone, purpose, code)))
        {
            return live.AttemptsLeft <= 1 || throttles.WrongCodesPerPhone.IsSpent(phone, clock.Now)
                ? OneTimeCodeErrors.TooManyAttempts
                : OneTimeCodeErrors.Invalid;
        }
        throttles.WrongCodesPerPhone.Release(phone);
        DateTimeOffset? now = clock.Now;
        await db.OneTimeCodes.Where(c => c.Id == live.Id && c.VerifiedAt == null)
            .ExecuteUpdateAsync(set => set.SetProperty(c => c.VerifiedAt, now), cancellationToken);
        return null;
    }

    /// <summary>The verified code that allows the step after it, or null when there is none or it is stale.</summary>
    public async Task<OneTimeCode?> FindVerifiedAsync(string phone, OneTimeCodePurpose purpose, CancellationToken cancellationToken)
    {
        var live = await db.OneTimeCodes.AsNoTracking()
            .FirstOrDefaultAsync(c => c.PhoneNumber == phone && c.Purpose == purpose, cancellationToken);
        return live?.VerifiedAt is { } verifiedAt && clock.Now < verifiedAt + VerifiedWindow ? live : null;
    }

    /// <summary>
    /// Uses a verified code up, in the caller's transaction when it has one. One delete decides, so
    /// of requests that found the same code at once only one claims it; false for the others.
    /// </summary>
    public async Task<bool> TryClaimAsync(OneTimeCode code, CancellationToken cancellationToken)
        => await db.OneTimeCodes.Where(c => c.Id == code.Id).ExecuteDeleteAsync(cancellationToken) == 1;

    private byte[] Hash(string phone, OneTimeCodePurpose purpose, string code)
        => HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes($"{(int)purpose}:{phone}:{code}"));

    private static string WordOf(OneTimeCodePurpose purpose) => purpose switch
    {
        OneTimeCodePurpose.Register => "register",
        OneTimeCodePurpose.PasswordReset => "password",
        OneTimeCodePurpose.UsernameRecovery => "username",
        _ => throw new ArgumentOutOfRangeException(nameof(purpose)),
    };
}
