/*
 * Checks a user name, then a phone number, against the given accounts and returns the refusal for
 * the first match.
 */
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Http;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>Whether a user name or phone number already belongs to an account.</summary>
public static class AccountConflicts
{
    public static async Task<ApiError?> FindConflictAsync(
        this IQueryable<Account> accounts, string username, string phone, CancellationToken cancellationToken)
    {
        var key = AccountRules.KeyOf(username);
        if (await accounts.AnyAsync(a => a.UsernameKey == key, cancellationToken))
            return AccountErrors.UsernameTaken;
        if (await accounts.AnyAsync(a => a.PhoneNumber == phone, cancellationToken))
            return AccountErrors.PhoneTaken;
        // Null reserves nothing: another registration can take either value before the save, where
        // the unique indexes on Account decide.
        return null;
    }
}
