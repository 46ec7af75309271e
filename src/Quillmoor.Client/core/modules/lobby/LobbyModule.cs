using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Lobby;

/// <summary>The lobby area's module; the lobby has no bridge to the global bus.</summary>
public sealed class LobbyModule : IModule
{
    public string ModuleName => "Lobby";

    public int InitOrder => 70;

    public Task InitAsync()
    {
        Log.Info("[LobbyModule] Initializing...");
        GameServices.Register(this);
        Log.Info("[LobbyModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose() => Log.Info("[LobbyModule] Disposed");
}
