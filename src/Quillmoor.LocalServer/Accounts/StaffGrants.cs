using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Gives the staff role to the user names passed with <c>--admin</c>: at start to the accounts
/// that exist, and to the others when they register from this machine itself. A player elsewhere
/// on the network who registers such a name gets nothing, so a name cannot be squatted for its
/// rights. The role stays with the account.
/// </summary>
public sealed class StaffGrants(LocalServerOptions options, ServerConsole console)
{
    /// <summary>The system role of the person who runs this server.</summary>
    public const string StaffRole = "Owner";

    private readonly Dictionary<string, string> _namesByKey = options.AdminUsernames
        .Select(name => name.Trim())
        .Where(name => name.Length > 0)
        .DistinctBy(AccountRules.KeyOf)
        .ToDictionary(AccountRules.KeyOf);

    internal async Task GrantAtStartAsync(ServerDb db, CancellationToken cancellationToken)
    {
        foreach (var (key, name) in _namesByKey)
        {
            var account = await db.Accounts.FirstOrDefaultAsync(a => a.UsernameKey == key, cancellationToken);
            if (account is null)
            {
                console.Write($"[Server] No account named {name} yet; it gets staff rights when it registers on this machine, or at the next start.");
                continue;
            }
            Grant(account);
            // The phone tells the owner whether the account named is theirs.
            console.Write($"[Server] {account.Username} ({account.PhoneNumber}) has staff rights.");
        }
        await db.SaveChangesAsync(cancellationToken);
    }

    /// <summary>
    /// Called for a new account before it is saved, with whether it registers from this machine
    /// itself; gives the console line to write once it is saved, or null for a name not given.
    /// </summary>
    public string? GrantOnRegistration(Account account, bool fromThisMachine)
    {
        if (!_namesByKey.ContainsKey(account.UsernameKey))
            return null;
        if (!fromThisMachine)
            return $"[Server] {account.Username} ({account.PhoneNumber}) registered from another address under a name given to --admin; it has no staff rights, and gets them at a later start only if the name is given again: give it only if the phone is yours.";
        Grant(account);
        return $"[Server] {account.Username} ({account.PhoneNumber}) registered on this machine and has staff rights.";
    }

    private static void Grant(Account account)
    {
        if (!account.SystemRoles.Contains(StaffRole))
            account.SystemRoles = [.. account.SystemRoles, StaffRole];
    }
}
