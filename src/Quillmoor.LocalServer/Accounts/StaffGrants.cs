using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Accounts;

/// <summary>
/// Gives the staff role to the user names passed with <c>--admin</c>: at start to the accounts
/// that exist, and to the others when they register from this machine itself. A player elsewhere
/// on the network who registers such a name gets nothing, then or at any later start, so a name
/// cannot be squatted for its rights. The role stays with the account.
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
                console.Write($"[Server] No account named {name} yet; it gets staff rights if it registers on this machine.");
                continue;
            }
            if (await db.StaffRefusals.AnyAsync(r => r.AccountId == account.Id, cancellationToken))
            {
                console.Write($"[Server] {account.Username} ({account.PhoneNumber}) was registered from another address while the name was given to --admin; it gets no staff rights.");
                continue;
            }
            Grant(account);
            // The phone tells the owner whether the account named is theirs.
            console.Write($"[Server] {account.Username} ({account.PhoneNumber}) has staff rights.");
        }
        await db.SaveChangesAsync(cancellationToken);
    }

    /// <summary>
    /// Called for a new account before it is added, with whether it registers from this machine
    /// itself; adds what goes with it and gives the console line to write once it is saved, or null
    /// for a name not given.
    /// </summary>
    public string? GrantOnRegistration(ServerDb db, Account account, bool fromThisMachine)
    {
        if (!_namesByKey.ContainsKey(account.UsernameKey))
            return null;
        if (!fromThisMachine)
        {
            db.StaffRefusals.Add(new StaffRefusal { Account = account });
            return $"[Server] {account.Username} ({account.PhoneNumber}) registered from another address under a name given to --admin; it gets no staff rights, now or at a later start.";
        }
        Grant(account);
        return $"[Server] {account.Username} ({account.PhoneNumber}) registered on this machine and has staff rights.";
    }

    private static void Grant(Account account)
    {
        if (!account.SystemRoles.Contains(StaffRole))
            account.SystemRoles = [.. account.SystemRoles, StaffRole];
    }
}
