namespace Quillmoor.Core.UI;

/// <summary>Formatted texts by source text, evicted first in, first out; safe to use from any thread.</summary>
internal sealed class FormatCache
{
    /// <summary>The cache of threads that run no engine: a display form depends on the text alone.</summary>
    public static readonly FormatCache Shared = new();

    private readonly Dictionary<string, string> _cache = new(512, StringComparer.Ordinal);
    private readonly Queue<string> _order = new(512);
    private readonly Lock _lock = new();

    public int Count
    {
        get
        {
            lock (_lock)
                return _cache.Count;
        }
    }

    public bool TryGet(string key, out string value)
    {
        lock (_lock)
            return _cache.TryGetValue(key, out value!);
    }

    public void Insert(string key, string value, int capacity)
    {
        lock (_lock)
        {
            // Two threads that shape the same text both insert it; the second only replaces the value,
            // so the order never names a text twice and the table stays within its capacity.
            if (_cache.ContainsKey(key))
            {
                _cache[key] = value;
                return;
            }
            if (_cache.Count >= capacity && _order.Count > 0)
                _cache.Remove(_order.Dequeue());
            _cache[key] = value;
            _order.Enqueue(key);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _cache.Clear();
            _order.Clear();
        }
    }
}
