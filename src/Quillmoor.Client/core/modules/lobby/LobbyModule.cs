using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Modules.Lobby;

/// <summary>
/// The lobby area's module; the lobby has no bridge to the global bus. It makes the lobby session, which
/// lives for the whole run, so that the main menu can open the lobby socket and a saved lobby is rejoined.
/// </summary>
public sealed class LobbyModule : IModule
{
    public string ModuleName => "Lobby";

    public int InitOrder => 70;

    public Task InitAsync()
    {
        Log.Info("[LobbyModule] Initializing...");
        GameServices.Register(this);
        LobbySessionManager.EnsureExists();
        Log.Info("[LobbyModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose() => Log.Info("[LobbyModule] Disposed");
}
