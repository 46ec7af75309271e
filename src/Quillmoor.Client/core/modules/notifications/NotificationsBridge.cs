/*
 * Records under its own name in BridgeSwitch whether the bridge is on; it passes no wiring method,
 * so nothing is subscribed.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Notifications;

/// <summary>Forwards nothing; switched on with its module.</summary>
public static class NotificationsBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(NotificationsBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(NotificationsBridge), true);

    public static void Dispose() => BridgeSwitch.Turn(nameof(NotificationsBridge), false);
}
