/*
 * Starts the identity area in one synchronous pass: the bridge goes on first, so profile and token
 * records can be forwarded by the time the module and its new ProfileApiService are registered.
 * Dispose switches the bridge off again.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Modules.Identity.Profile;

namespace Quillmoor.Modules.Identity;

/// <summary>The identity area's module: its bridge, and the profile service the profile screens use.</summary>
public sealed class IdentityModule : IModule
{
    public string ModuleName => "Identity";

    public int InitOrder => 40;

    public Task InitAsync()
    {
        Log.Info("[IdentityModule] Initializing...");
        IdentityBridge.Init();
        GameServices.Register(this);
        GameServices.Register(new ProfileApiService());
        Log.Info("[IdentityModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        IdentityBridge.Dispose();
        Log.Info("[IdentityModule] Disposed");
    }
}
