/*
 * Ties the permissions bridge to the module's lifetime, on in InitAsync and off in Dispose. The
 * bridge is on before the module can be found in GameServices, and the work is synchronous, so the
 * returned task is already complete.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Permissions;

/// <summary>The permissions area's module: switches its bridge on and publishes the module.</summary>
public sealed class PermissionsModule : IModule
{
    public string ModuleName => "Permissions";

    public int InitOrder => 30;

    public Task InitAsync()
    {
        Log.Info("[PermissionsModule] Initializing...");
        PermissionsBridge.Init();
        GameServices.Register(this);
        Log.Info("[PermissionsModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        PermissionsBridge.Dispose();
        Log.Info("[PermissionsModule] Disposed");
    }
}
