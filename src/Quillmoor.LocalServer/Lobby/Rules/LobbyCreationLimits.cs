using System.Globalization;
using Quillmoor.LocalServer.Hosting;
using Quillmoor.LocalServer.Lobby.Rooms;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Lobby.Rules;

/// <summary>How many lobbies one account may make in a while, and hold open at once.</summary>
internal sealed class LobbyCreationLimits(LocalServerOptions options, LobbyHub hub)
{
    private readonly int _openPerAccount = options.Limits.OpenLobbiesPerAccount;
    private readonly WindowCounter _created = new(options.Limits.LobbiesCreatedPerAccount, options.Limits.LobbyCreationWindow);
    private readonly HashSet<long> _making = [];
    private readonly Lock _gate = new();

    /// <summary>
    /// Counts a creation and holds the account's turn until the lobby is open (dispose the slot
    /// then), or says there may be none (null): the account made too many lately, holds its share
    /// of open lobbies, or is making one already. The lobby the player is in is counted only when
    /// it would stay open after they leave it for the new one. One creation at a time per account,
    /// so two sockets of one account sending at once cannot both pass the count of open lobbies.
    /// </summary>
    public IDisposable? TryCreate(long playerId, DateTimeOffset now)
    {
        lock (_gate)
        {
            if (_making.Contains(playerId))
                return null;
            var current = hub.LobbyOf(playerId);
            var held = hub.Lobbies.Count(l => l.CreatorId == playerId && !l.IsClosed && l != current);
            if (current is not null && current.CreatorId == playerId && current.Run(() => current.Members.Count > 1))
                held++;
            if (held >= _openPerAccount || !_created.TryTake(playerId.ToString(CultureInfo.InvariantCulture), now))
                return null;
            _making.Add(playerId);
            return new Turn(this, playerId);
        }
    }

    private sealed class Turn(LobbyCreationLimits limits, long playerId) : IDisposable
    {
        private int _done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _done, 1) == 1)
                return;
            lock (limits._gate)
                limits._making.Remove(playerId);
        }
    }
}
