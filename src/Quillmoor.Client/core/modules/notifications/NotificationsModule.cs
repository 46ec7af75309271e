/*
 * Looks for the push component in the loaded scenes during InitAsync and, if there is one, wraps
 * it in a provider and registers that beside the module. The provider is only created here; its
 * InitializeAsync is left to whoever uses it.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Notifications;

/// <summary>The notifications area's module: finds the push component at boot and publishes a provider over it.</summary>
public sealed class NotificationsModule : IModule
{
    private INotificationProvider? _provider;

    public string ModuleName => "Notifications";

    public int InitOrder => 45;

    public INotificationProvider? Provider => _provider;

    public Task InitAsync()
    {
        Log.Info("[NotificationsModule] Initializing...");
        NotificationsBridge.Init();
        // The search skips inactive objects and happens once, so a component that is inactive now
        // leaves Provider null. Boot still completes, with a warning.
        if (GameEngine.Current.Scenes.FindFirst<FirebaseNotificationManager>(includeInactive: false) is { } manager)
        {
            _provider = new FirebaseNotificationProvider(manager);
            Log.Info("[NotificationsModule] Using Firebase provider");
        }
        else
        {
            Log.Warning("[NotificationsModule] No Firebase manager found in scene");
        }
        GameServices.Register(this);
        if (_provider is not null)
            GameServices.Register(_provider);
        Log.Info("[NotificationsModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        NotificationsBridge.Dispose();
        Log.Info("[NotificationsModule] Disposed");
    }
}
