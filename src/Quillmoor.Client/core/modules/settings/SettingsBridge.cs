/*
 * Subscribes one empty handler to tab changes on the settings hub. Init and Dispose pass the same
 * Wire to BridgeSwitch, and its flag tells Listen whether to attach or detach.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Settings;

/// <summary>Listens to tab changes and forwards nothing.</summary>
public static class SettingsBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(SettingsBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(SettingsBridge), true, Wire);

    public static void Dispose() => BridgeSwitch.Turn(nameof(SettingsBridge), false, Wire);

    private static void Wire(bool on)
    {
        SettingsLocalEvents.Listen<SettingsTabChangedEvent>(OnTabChanged, on);
    }

    private static void OnTabChanged(SettingsTabChangedEvent e)
    {
    }
}
