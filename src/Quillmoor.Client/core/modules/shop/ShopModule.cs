using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Shop;

/// <summary>The shop area's module: its bridge, and the store client once the shop provides one.</summary>
public sealed class ShopModule : IModule
{
    public string ModuleName => "Shop";

    public int InitOrder => 50;

    public Task InitAsync()
    {
        Log.Info("[ShopModule] Initializing...");
        ShopBridge.Init();
        GameServices.Register(this);
        Log.Info("[ShopModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        ShopBridge.Dispose();
        Log.Info("[ShopModule] Disposed");
    }
}
