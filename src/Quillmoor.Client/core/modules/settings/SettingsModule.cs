/*
 * Brings the settings area up and down: InitAsync switches SettingsBridge on and then publishes
 * the module, and Dispose switches the bridge off.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Settings;

/// <summary>The settings area's module: switches its bridge on and publishes the module.</summary>
public sealed class SettingsModule : IModule
{
    public string ModuleName => "Settings";

    public int InitOrder => 10;

    public Task InitAsync()
    {
        Log.Info("[SettingsModule] Initializing...");
        SettingsBridge.Init();
        // The type argument is inferred as SettingsModule, so a lookup must ask for that class;
        // asking for IModule does not find it.
        GameServices.Register(this);
        Log.Info("[SettingsModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        SettingsBridge.Dispose();
        Log.Info("[SettingsModule] Disposed");
    }
}
