namespace Quillmoor.LocalServer.Throttling;

/// <summary>
/// Counts events per key in windows that open with a key's first event and close
/// <paramref name="window"/> later; a key that reached <paramref name="limit"/> is spent until then.
/// </summary>
public sealed class WindowCounter(int limit, TimeSpan window)
{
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

    /// <summary>Counts one event unless the key is spent; false when it is.</summary>
    public bool TryTake(string key, DateTimeOffset now)
    {
        lock (_gate)
        {
            if (CountOf(key, now) >= limit)
                return false;
            Count(key, now);
            return true;
        }
    }

    public void Add(string key, DateTimeOffset now)
    {
        lock (_gate)
            Count(key, now);
    }

    public void Forget(string key)
    {
        lock (_gate)
            _counts.Remove(key);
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

    /// <summary>Counts one event; many keys at once make it prune the closed windows, so memory stays bounded between sweeps.</summary>
    private void Count(string key, DateTimeOffset now)
    {
        _counts[key] = CountOf(key, now) is var count and > 0 ? (count + 1, _counts[key].Since) : (1, now);
        if (_counts.Count < _pruneAt)
            return;
        Prune(now);
        _pruneAt = Math.Max(256, _counts.Count * 2);
    }
}
