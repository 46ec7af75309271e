using Quillmoor.Core.Events;

namespace Quillmoor.Core.Errors;

/// <summary>Switched on and off by nothing; the error centre publishes its records itself.</summary>
public static class ErrorBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(ErrorBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(ErrorBridge), true);

    public static void Dispose() => BridgeSwitch.Turn(nameof(ErrorBridge), false);
}
