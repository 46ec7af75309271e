/*
 * Keeps an on/off state under the bridge's own name in BridgeSwitch, with no wiring method, so no
 * listeners are attached.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Gameplay;

/// <summary>Forwards nothing; switched on with its module.</summary>
public static class GameplayBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(GameplayBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(GameplayBridge), true);

    public static void Dispose() => BridgeSwitch.Turn(nameof(GameplayBridge), false);
}
