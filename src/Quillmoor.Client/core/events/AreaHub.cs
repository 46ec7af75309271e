using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Events;

/// <summary>
/// What every area's own hub offers: an <see cref="EventHub"/> per running app, tagged with the area
/// hub's name. An area hub is a class that derives from this with itself as <typeparamref name="TArea"/>,
/// so that its callers write <c>AudioLocalEvents.Publish(record)</c>.
/// </summary>
public abstract class AreaHub<TArea>
    where TArea : AreaHub<TArea>
{
    private protected AreaHub()
    {
    }

    private static EventHub Hub => GameEngine.Current.State.Get<Slot>().Hub;

    public static void Subscribe<T>(Action<T> handler) => Hub.Subscribe(handler);

    public static void Unsubscribe<T>(Action<T> handler) => Hub.Unsubscribe(handler);

    /// <summary>Subscribes the handler when <paramref name="on"/> is true, else unsubscribes it.</summary>
    public static void Listen<T>(Action<T> handler, bool on) => Hub.Listen(handler, on);

    public static void Publish<T>(T record) => Hub.Publish(record);

    public static void ClearAll() => Hub.ClearAll();

    private sealed class Slot
    {
        public EventHub Hub { get; } = new(typeof(TArea).Name);
    }
}
