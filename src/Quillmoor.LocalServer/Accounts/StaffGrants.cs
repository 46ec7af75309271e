using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Gives the staff role to the user names passed with <c>--admin</c>: at start to the accounts
/// that exist, and to the others when they register. The role stays with the account.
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
                console.Write($"[Server] No account named {name} yet; it gets staff rights when it registers.");
                continue;
            }
            Grant(account);
            console.Write($"[Server] {account.Username} has staff rights.");
        }
        await db.SaveChangesAsync(cancellationToken);
    }

    /// <summary>Called for a new account before it is saved.</summary>
    public void GrantOnRegistration(Account account)
    {
        if (_namesByKey.ContainsKey(account.UsernameKey))
            Grant(account);
    }

    private static void Grant(Account account)
    {
        if (!account.SystemRoles.Contains(StaffRole))
            account.SystemRoles = [.. account.SystemRoles, StaffRole];
    }
}
