/*
 * Ties the gameplay bridge to the module's lifetime: InitAsync switches it on and Dispose switches
 * it off. The bridge goes on before the module is registered, so whoever finds the module in
 * GameServices finds the bridge switched on.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Gameplay;

/// <summary>The gameplay area's module: switches its bridge on and publishes the module.</summary>
public sealed class GameplayModule : IModule
{
    public string ModuleName => "Gameplay";

    public int InitOrder => 60;

    public Task InitAsync()
    {
        Log.Info("[GameplayModule] Initializing...");
        GameplayBridge.Init();
        GameServices.Register(this);
        Log.Info("[GameplayModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        GameplayBridge.Dispose();
        Log.Info("[GameplayModule] Disposed");
    }
}
