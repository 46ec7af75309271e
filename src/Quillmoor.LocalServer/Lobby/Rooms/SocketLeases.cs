using System.Collections.Concurrent;

namespace Quillmoor.LocalServer.Lobby.Rooms;

/// <summary>
/// How many lobby sockets each account holds open, those still closing included: a newer socket
/// replaces an older one, but one that is closing still holds a connection until it ends.
/// </summary>
internal sealed class SocketLeases(Func<int> perAccount)
{
    private readonly ConcurrentDictionary<long, int> _open = new();

    /// <summary>A lease on one more socket of the account, to dispose when the socket ends; null when it holds its limit.</summary>
    public IDisposable? TryTake(long accountId)
    {
        var limit = perAccount();
        while (true)
        {
            var open = _open.GetValueOrDefault(accountId);
            if (open >= limit)
                return null;
            if (open == 0 ? _open.TryAdd(accountId, 1) : _open.TryUpdate(accountId, open + 1, open))
                return new Lease(this, accountId);
        }
    }

    private void Give(long accountId)
    {
        while (true)
        {
            var open = _open[accountId];
            if (open == 1 ? _open.TryRemove(new KeyValuePair<long, int>(accountId, 1)) : _open.TryUpdate(accountId, open - 1, open))
                return;
        }
    }

    private sealed class Lease(SocketLeases leases, long accountId) : IDisposable
    {
        private int _given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _given, 1) == 0)
                leases.Give(accountId);
        }
    }
}
