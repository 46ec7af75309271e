using Quillmoor.Core.Events;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Network;

/// <summary>
/// The lobby area's hub: how the lobby protocol, the session and the lobby services tell the screens,
/// dialogs and sounds what happened. It has no bridge: no lobby record reaches the global bus.
/// </summary>
public static class LobbyLocalEvents
{
    private static EventHub Hub => GameEngine.Current.State.Get<Slot>().Hub;

    public static void Subscribe<T>(Action<T> handler) => Hub.Subscribe(handler);

    public static void Unsubscribe<T>(Action<T> handler) => Hub.Unsubscribe(handler);

    public static void Publish<T>(T record) => Hub.Publish(record);

    public static void ClearAll() => Hub.ClearAll();

    private sealed class Slot
    {
        public EventHub Hub { get; } = new("LobbyLocalEvents");
    }
}
