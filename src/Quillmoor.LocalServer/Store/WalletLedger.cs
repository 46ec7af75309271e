using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;

namespace Quillmoor.LocalServer.Store;

/// <summary>
/// Reads and changes an account's balances with single statements, inside whatever transaction
/// the caller has open. A charge is one conditional update, so no two can overdraw a wallet.
/// </summary>
internal sealed class WalletLedger(ServerDb db)
{
    public Task<Wallet> ReadAsync(long accountId, CancellationToken cancellationToken)
        => db.Accounts.AsNoTracking()
            .Where(a => a.Id == accountId)
            .Select(a => new Wallet { Coins = a.Wallet.Coins, Gems = a.Wallet.Gems, Tickets = a.Wallet.Tickets })
            .FirstAsync(cancellationToken);

    /// <summary>Takes the amount when the balance covers it; false, and nothing taken, when it does not.</summary>
    public async Task<bool> TryChargeAsync(long accountId, string currencyCode, long amount, CancellationToken cancellationToken)
    {
        var account = db.Accounts.Where(a => a.Id == accountId);
        var changed = currencyCode == Wallet.GemCode
            ? await account.Where(a => a.Wallet.Gems >= amount)
                .ExecuteUpdateAsync(set => set.SetProperty(a => a.Wallet.Gems, a => a.Wallet.Gems - amount), cancellationToken)
            : await account.Where(a => a.Wallet.Coins >= amount)
                .ExecuteUpdateAsync(set => set.SetProperty(a => a.Wallet.Coins, a => a.Wallet.Coins - amount), cancellationToken);
        return changed == 1;
    }

    public Task CreditAsync(long accountId, long coins, long gems, CancellationToken cancellationToken)
        => db.Accounts.Where(a => a.Id == accountId).ExecuteUpdateAsync(
            set => set
                .SetProperty(a => a.Wallet.Coins, a => a.Wallet.Coins + coins)
                .SetProperty(a => a.Wallet.Gems, a => a.Wallet.Gems + gems),
            cancellationToken);
}
