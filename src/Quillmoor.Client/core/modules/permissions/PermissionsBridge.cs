/*
 * Attaches two handlers to the permissions hub through BridgeSwitch: Init and Dispose both pass
 * Wire, which hands the on flag to Listen for the same two pairs. The handlers are empty, so these
 * records go no further by this route.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Permissions;

/// <summary>Listens to connectivity and microphone changes and forwards nothing.</summary>
public static class PermissionsBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(PermissionsBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(PermissionsBridge), true, Wire);

    public static void Dispose() => BridgeSwitch.Turn(nameof(PermissionsBridge), false, Wire);

    private static void Wire(bool on)
    {
        PermissionsLocalEvents.Listen<InternetAvailabilityChangedEvent>(OnInternetChanged, on);
        PermissionsLocalEvents.Listen<MicrophonePermissionChangedEvent>(OnMicrophoneChanged, on);
    }

    private static void OnInternetChanged(InternetAvailabilityChangedEvent e)
    {
    }

    private static void OnMicrophoneChanged(MicrophonePermissionChangedEvent e)
    {
    }
}
