/*
 * Writes bans to the database and mirrors the active global ones in _global. IsGloballyBanned
 * reads only the mirror, so EnsureLoadedAsync must have completed first, as IsBannedAsync sees to.
 * AddAsync and LiftAsync save to the database before touching the mirror, so a failed save leaves
 * memory as it was. FindAsync and ActiveAsync go to the database.
 */
using System.Collections.Concurrent;
using Microsoft.EntityFrameworkCore;
using Quillmoor.LocalServer.Accounts;
using Quillmoor.LocalServer.Data;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Wire;

namespace Quillmoor.LocalServer.Lobby.Moderation;

/// <summary>
/// Bans as the database keeps them, with the active bans from every lobby held in memory too,
/// so a lobby socket or join is refused without a query. Lobby-scope bans are held by the lobby.
/// </summary>
internal sealed class BanBook(IDbContextFactory<ServerDb> databases, ServerClock clock) : IGlobalBans
{
    /// <summary>
    /// Keyed by ban id, not player id, so a player under two global bans stays banned when one is
    /// lifted.
    /// </summary>
    private readonly ConcurrentDictionary<long, (long PlayerId, DateTimeOffset? ExpiresAt)> _global = new();
    private readonly Lock _loadGate = new();
    private Task? _loaded;

    /// <summary>Reads the active global bans once; a failed read is tried again by the next caller.</summary>
    public Task EnsureLoadedAsync()
    {
        // The lock covers starting the load, not waiting for it: callers share one task and await
        // it outside.
        lock (_loadGate)
        {
            if (_loaded is null || _loaded.IsFaulted || _loaded.IsCanceled)
                _loaded = LoadAsync();
            return _loaded;
        }
    }

    public async Task<bool> IsBannedAsync(long accountId)
    {
        await EnsureLoadedAsync();
        return IsGloballyBanned(accountId);
    }

    public bool IsGloballyBanned(long playerId)
    {
        // Expired entries stay in the mirror and are passed over here. A ban that expires at 12:00
        // no longer counts at 12:00 exactly.
        var now = clock.Now;
        return _global.Values.Any(b => b.PlayerId == playerId && (b.ExpiresAt is null || b.ExpiresAt > now));
    }

    public async Task<LobbyBan> AddAsync(LobbyBan ban, CancellationToken cancellationToken)
    {
        await EnsureLoadedAsync();
        await using var db = await databases.CreateDbContextAsync(cancellationToken);
        db.LobbyBans.Add(ban);
        // Saving gives a new ban its Id, which the mirror uses as key.
        await db.SaveChangesAsync(cancellationToken);
        if (ban.IsGlobal)
            _global[ban.Id] = (ban.PlayerId, ban.ExpiresAt);
        return ban;
    }

    /// <summary>
    /// Finds lifted and expired bans too. The result is untracked, so changing it saves nothing.
    /// </summary>
    public async Task<LobbyBan?> FindAsync(long banId, CancellationToken cancellationToken)
    {
        await using var db = await databases.CreateDbContextAsync(cancellationToken);
        return await db.LobbyBans.AsNoTracking().FirstOrDefaultAsync(b => b.Id == banId, cancellationToken);
    }

    /// <summary>
    /// The row is kept and marked as lifted. An unknown id changes nothing, and a lobby-scope ban
    /// has no mirror entry to remove.
    /// </summary>
    public async Task LiftAsync(long banId, long byPlayerId, CancellationToken cancellationToken)
    {
        await using var db = await databases.CreateDbContextAsync(cancellationToken);
        if (await db.LobbyBans.FirstOrDefaultAsync(b => b.Id == banId, cancellationToken) is { } ban)
        {
            ban.LiftedAt = clock.Now;
            ban.LiftedById = byPlayerId;
            await db.SaveChangesAsync(cancellationToken);
        }
        _global.TryRemove(banId, out _);
    }

    /// <summary>The active bans of one lobby, or with a null lobby the global ones, newest first.</summary>
    public async Task<IReadOnlyList<BanItemView>> ActiveAsync(long? lobbyId, CancellationToken cancellationToken)
    {
        await using var db = await databases.CreateDbContextAsync(cancellationToken);
        var query = db.LobbyBans.AsNoTracking().Where(b => b.LiftedAt == null);
        query = lobbyId is { } id ? query.Where(b => b.LobbyId == id && b.Scope == LobbyBan.LobbyScope) : query.Where(b => b.Scope == LobbyBan.GlobalScope);
        var now = clock.Now;
        // Expiry is checked in memory because IsActive is a C# method that the database query
        // can't translate. Descending id stands for newest first.
        var bans = (await query.ToListAsync(cancellationToken)).Where(b => b.IsActive(now)).OrderByDescending(b => b.Id).ToList();
        var ids = bans.Select(b => b.PlayerId).Distinct().ToList();
        var names = await db.Accounts.AsNoTracking().Where(a => ids.Contains(a.Id))
            .ToDictionaryAsync(a => a.Id, a => a.DisplayName, cancellationToken);
        // A player whose account is not found is listed with an empty name.
        return [.. bans.Select(b => new BanItemView(
            b.Id, b.PlayerId, names.GetValueOrDefault(b.PlayerId, ""), b.Reason, b.Scope, b.ExpiresAt, b.CreatedAt, b.ByPlayerId))];
    }

    private async Task LoadAsync()
    {
        await using var db = await databases.CreateDbContextAsync();
        var now = clock.Now;
        var bans = await db.LobbyBans.AsNoTracking()
            .Where(b => b.LiftedAt == null && b.Scope == LobbyBan.GlobalScope)
            .ToListAsync();
        // Entries are set by id, so a repeated load overwrites rather than duplicates.
        foreach (var ban in bans.Where(b => b.IsActive(now)))
            _global[ban.Id] = (ban.PlayerId, ban.ExpiresAt);
    }
}
