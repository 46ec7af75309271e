using Quillmoor.Core.Events;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Permissions;

/// <summary>The permissions area's own hub; its bridge forwards selected records to the global bus.</summary>
public static class PermissionsLocalEvents
{
    private static EventHub Hub => GameEngine.Current.State.Get<Slot>().Hub;

    public static void Subscribe<T>(Action<T> handler) => Hub.Subscribe(handler);

    public static void Unsubscribe<T>(Action<T> handler) => Hub.Unsubscribe(handler);

    public static void Listen<T>(Action<T> handler, bool on) => Hub.Listen(handler, on);

    public static void Publish<T>(T record) => Hub.Publish(record);

    public static void ClearAll() => Hub.ClearAll();

    private sealed class Slot
    {
        public EventHub Hub { get; } = new("PermissionsLocalEvents");
    }
}
