namespace Quillmoor.Engine.Runtime;

/// <summary>
/// State that the app's static facades keep per engine instead of in static fields, so that a
/// new engine is a clean app and two engines can run side by side.
/// </summary>
public sealed class EngineState
{
    private readonly Dictionary<Type, object> _slots = [];

    public T Get<T>() where T : class, new()
    {
        if (!_slots.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            _slots[typeof(T)] = value;
        }
        return (T)value;
    }

    public void Reset<T>() where T : class => _slots.Remove(typeof(T));
}
