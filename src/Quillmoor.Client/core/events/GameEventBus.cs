using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Events;

/// <summary>The global bus between areas. One instance per running app.</summary>
public sealed class GameEventBus
{
    private readonly EventHub _hub = new("GameEventBus");

    public static GameEventBus Instance => GameEngine.Current.State.Get<GameEventBus>();

    public void Publish<T>(T record) where T : IGameEvent => _hub.Publish(record);

    public void Subscribe<T>(Action<T> handler) where T : IGameEvent => _hub.Subscribe(handler);

    public void Unsubscribe<T>(Action<T> handler) where T : IGameEvent => _hub.Unsubscribe(handler);

    public void ClearAll() => _hub.ClearAll();
}

/// <summary>The callers' face of the global bus.</summary>
public static class Events
{
    public static void Publish<T>(T record) where T : IGameEvent => GameEventBus.Instance.Publish(record);

    public static void Subscribe<T>(Action<T> handler) where T : IGameEvent => GameEventBus.Instance.Subscribe(handler);

    public static void Unsubscribe<T>(Action<T> handler) where T : IGameEvent => GameEventBus.Instance.Unsubscribe(handler);
}

/// <summary>A record of the global bus: a small value whose last field is when it happened.</summary>
public interface IGameEvent
{
    DateTime OccurredAtUtc { get; }
}
