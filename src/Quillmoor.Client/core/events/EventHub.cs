using System.Globalization;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Core.Events;

/// <summary>
/// Typed publish and subscribe, the mechanism behind every hub: one handler chain per record type,
/// run synchronously in subscription order. A failing handler is logged with the hub's tag and the
/// rest of that publication is skipped; the publisher never sees the failure.
/// </summary>
public sealed class EventHub
{
    private readonly Dictionary<Type, List<Delegate>> _handlers = [];
    private readonly string _tag;

    public EventHub(string tag) => _tag = tag;

    public int CountFor<T>() => _handlers.TryGetValue(typeof(T), out var chain) ? chain.Count : 0;

    public void Subscribe<T>(Action<T>? handler)
    {
        if (handler is null)
            return;
        if (!_handlers.TryGetValue(typeof(T), out var chain))
            _handlers[typeof(T)] = chain = [];
        chain.Add(handler);
    }

    public void Unsubscribe<T>(Action<T>? handler)
    {
        if (handler is null || !_handlers.TryGetValue(typeof(T), out var chain))
            return;
        var index = chain.FindLastIndex(d => d.Equals(handler));
        if (index >= 0)
            chain.RemoveAt(index);
        if (chain.Count == 0)
            _handlers.Remove(typeof(T));
    }

    /// <summary>Subscribes the handler when <paramref name="on"/> is true, else unsubscribes it.</summary>
    public void Listen<T>(Action<T>? handler, bool on)
    {
        if (on)
            Subscribe(handler);
        else
            Unsubscribe(handler);
    }

    public void Publish<T>(T record)
    {
        if (!_handlers.TryGetValue(typeof(T), out var chain))
            return;
        var snapshot = chain.ToArray();
        try
        {
            foreach (var handler in snapshot)
                ((Action<T>)handler)(record);
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[{0}] Handler failed for {1}: {2}", _tag, typeof(T).Name, e));
        }
    }

    public void ClearAll() => _handlers.Clear();
}
