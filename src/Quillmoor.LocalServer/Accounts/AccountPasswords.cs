using Microsoft.AspNetCore.Identity;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>Password hashing. Checking a password for no account costs as much as for one, so timing tells no names.</summary>
public sealed class AccountPasswords(IPasswordHasher<Account> hasher)
{
    private static readonly Account Nobody = new()
    {
        Username = "",
        UsernameKey = "",
        DisplayName = "",
        PhoneNumber = "",
        PasswordHash = "",
    };

    private readonly string _decoyHash = hasher.HashPassword(Nobody, Guid.NewGuid().ToString());

    public void Set(Account account, string password) => account.PasswordHash = hasher.HashPassword(account, password);

    /// <summary>Whether the password is the account's; an outdated hash is renewed on the account, to be saved.</summary>
    public bool Check(Account? account, string password)
    {
        if (account is null || password.Length > AccountRules.MaxPasswordLength)
        {
            hasher.VerifyHashedPassword(Nobody, _decoyHash, password);
            return false;
        }
        var result = hasher.VerifyHashedPassword(account, account.PasswordHash, password);
        if (result == PasswordVerificationResult.SuccessRehashNeeded)
            Set(account, password);
        return result != PasswordVerificationResult.Failed;
    }
}
