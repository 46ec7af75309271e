using System.Collections.Concurrent;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Lobby.Titles;

/// <summary>
/// A player's lobby titles; an account that has none yet gets its default one, approved. Reading
/// and changing one account's titles take its turn, so that a check on its titles (the limit, a
/// name it has already) and the change after it are one step for requests sent at once.
/// </summary>
internal sealed class TitleBook(ServerClock clock)
{
    private readonly ConcurrentDictionary<long, SemaphoreSlim> _turns = new();

    public async Task<List<LobbyTitle>> LoadAsync(ServerDb db, long accountId, string username, CancellationToken cancellationToken)
        => await ChangeAsync(db, accountId, username, titles => Task.FromResult(titles), cancellationToken);

    /// <summary>Runs <paramref name="change"/> on the account's titles in its turn; it saves what it changes.</summary>
    public async Task<T> ChangeAsync<T>(
        ServerDb db, long accountId, string username, Func<List<LobbyTitle>, Task<T>> change, CancellationToken cancellationToken)
    {
        var turn = _turns.GetOrAdd(accountId, _ => new SemaphoreSlim(1, 1));
        await turn.WaitAsync(cancellationToken);
        try
        {
            return await change(await LoadInTurnAsync(db, accountId, username, cancellationToken));
        }
        finally
        {
            turn.Release();
        }
    }

    public async Task<bool> IsApprovedAsync(ServerDb db, long accountId, string username, string name, CancellationToken cancellationToken)
    {
        var titles = await LoadAsync(db, accountId, username, cancellationToken);
        return titles.Any(t => t.IsApproved && string.Equals(t.Title, name, StringComparison.Ordinal));
    }

    private async Task<List<LobbyTitle>> LoadInTurnAsync(ServerDb db, long accountId, string username, CancellationToken cancellationToken)
    {
        var titles = await db.LobbyTitles.Where(t => t.AccountId == accountId).OrderBy(t => t.Id).ToListAsync(cancellationToken);
        if (titles.Count > 0)
            return titles;
        var first = new LobbyTitle { AccountId = accountId, Title = TitleRules.DefaultFor(username), CreatedAt = clock.Now };
        db.LobbyTitles.Add(first);
        await db.SaveChangesAsync(cancellationToken);
        return [first];
    }
}
