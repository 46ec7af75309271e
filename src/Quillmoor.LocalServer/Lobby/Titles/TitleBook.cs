using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;

namespace Quillmoor.LocalServer.Lobby.Titles;

/// <summary>A player's lobby titles; an account that has none yet gets its default one, approved.</summary>
internal sealed class TitleBook(ServerClock clock)
{
    public async Task<List<LobbyTitle>> LoadAsync(ServerDb db, long accountId, string username, CancellationToken cancellationToken)
    {
        var titles = await db.LobbyTitles.Where(t => t.AccountId == accountId).OrderBy(t => t.Id).ToListAsync(cancellationToken);
        if (titles.Count > 0)
            return titles;
        var first = new LobbyTitle { AccountId = accountId, Title = TitleRules.DefaultFor(username), CreatedAt = clock.Now };
        db.LobbyTitles.Add(first);
        await db.SaveChangesAsync(cancellationToken);
        return [first];
    }

    public async Task<bool> IsApprovedAsync(ServerDb db, long accountId, string username, string name, CancellationToken cancellationToken)
    {
        var titles = await LoadAsync(db, accountId, username, cancellationToken);
        return titles.Any(t => t.IsApproved && string.Equals(t.Title, name, StringComparison.Ordinal));
    }
}
