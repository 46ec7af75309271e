namespace Quillmoor.LocalServer.Accounts;

/// <summary>Issues and checks the bearer tokens that sign-in and registration hand out.</summary>
public interface IAccountTokens
{
    string Issue(Account account);

    /// <summary>
    /// The account a token stands for, or null when the token is missing, forged, expired or
    /// older than the account's last password change. A banned account (its own flag, or an active
    /// app-wide ban) is still returned, with <see cref="AccountIdentity.IsBanned"/> set, so the
    /// caller can say why it refuses.
    /// </summary>
    Task<AccountIdentity?> ValidateAsync(string? token, CancellationToken cancellationToken = default);
}
