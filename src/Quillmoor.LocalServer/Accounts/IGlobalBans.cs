namespace Quillmoor.LocalServer.Accounts;

/// <summary>Whether staff have banned an account from the whole app; such an account is banned wherever its token is checked.</summary>
public interface IGlobalBans
{
    Task<bool> IsBannedAsync(long accountId);
}
