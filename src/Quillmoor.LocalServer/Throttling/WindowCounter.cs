namespace Quillmoor.LocalServer.Throttling;

/// <summary>
/// Counts events per key in windows that open with a key's first event and close
/// <paramref name="window"/> later; a key that reached <paramref name="limit"/> is spent until then.
/// Checking and counting are one step (<see cref="TryTake"/>), taken before the work it guards, so
/// requests that arrive together cannot all pass a check that none has counted yet. At most
/// <paramref name="maxKeys"/> keys are held: while that many windows are open, a new key is spent.
/// </summary>
public sealed class WindowCounter(int limit, TimeSpan window, int maxKeys = WindowCounter.DefaultMaxKeys)
{
    /// <summary>Some tens of bytes a key, so a full table stays within a few megabytes.</summary>
    public const int DefaultMaxKeys = 50_000;

    private readonly Dictionary<string, (int Count, DateTimeOffset Since)> _counts = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private int _pruneAt = 256;

    public int Keys
    {
        get
        {
            lock (_gate)
                return _counts.Count;
        }
    }

    public bool IsSpent(string key, DateTimeOffset now)
    {
        lock (_gate)
            return CountOf(key, now) >= limit;
    }

    /// <summary>Counts one event unless the key is spent, or is new and the table full; false when it is.</summary>
    public bool TryTake(string key, DateTimeOffset now)
    {
        lock (_gate)
        {
            var count = CountOf(key, now);
            if (count >= limit || (count == 0 && !HasRoom(now)))
                return false;
            _counts[key] = count > 0 ? (count + 1, _counts[key].Since) : (1, now);
            return true;
        }
    }

    /// <summary>Gives back one event taken for work that turned out not to count (a right password, say).</summary>
    public void Release(string key)
    {
        lock (_gate)
        {
            if (!_counts.TryGetValue(key, out var entry))
                return;
            if (entry.Count <= 1)
                _counts.Remove(key);
            else
                _counts[key] = (entry.Count - 1, entry.Since);
        }
    }

    /// <summary>Lets go of the windows that have closed.</summary>
    public void Sweep(DateTimeOffset now)
    {
        lock (_gate)
            Prune(now);
    }

    private void Prune(DateTimeOffset now)
    {
        foreach (var key in _counts.Where(c => now - c.Value.Since >= window).Select(c => c.Key).ToList())
            _counts.Remove(key);
    }

    private int CountOf(string key, DateTimeOffset now)
    {
        if (!_counts.TryGetValue(key, out var entry))
            return 0;
        if (now - entry.Since < window)
            return entry.Count;
        _counts.Remove(key);
        return 0;
    }

    /// <summary>Whether a new key fits; many keys at once make it prune the closed windows first, so memory stays bounded between sweeps.</summary>
    private bool HasRoom(DateTimeOffset now)
    {
        if (_counts.Count >= _pruneAt || _counts.Count >= maxKeys)
        {
            Prune(now);
            _pruneAt = Math.Max(256, _counts.Count * 2);
        }
        return _counts.Count < maxKeys;
    }
}
