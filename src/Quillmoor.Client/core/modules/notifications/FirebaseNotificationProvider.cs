/*
 * Adapts the push component to INotificationProvider by polling it for a token. InitializeAsync
 * starts the component and waits, then copies the token into CurrentToken and publishes the
 * outcome on the notifications hub; RequestTokenAsync is for asking again later, with a shorter
 * wait. Having no token is not a failure, so callers check HasToken as well as IsInitialized.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Modules.Notifications;

/// <summary>Wraps the push component: starts its set-up, waits for its token and reports both on the notifications hub.</summary>
public sealed class FirebaseNotificationProvider : INotificationProvider
{
    public const string Name = "Firebase";
    private const double PollSeconds = 0.5;
    private readonly FirebaseNotificationManager? _manager;

    public FirebaseNotificationProvider(FirebaseNotificationManager? manager) => _manager = manager;

    public string ProviderName => Name;

    public bool IsInitialized { get; private set; }

    public bool HasToken => !string.IsNullOrEmpty(CurrentToken);

    /// <summary>
    /// A copy taken after a wait, not a live view of the component's token; HasToken is derived
    /// from it.
    /// </summary>
    public string? CurrentToken { get; private set; }

    public async Task<bool> InitializeAsync()
    {
        if (!_manager.IsAlive())
        {
            Log.Error("[FirebaseProvider] Manager is null");
            return false;
        }
        _manager!.InitializeFirebase();
        // Returns as soon as a token is there, or after about 30 seconds without one; set-up
        // counts as done either way.
        await WaitForToken(30);
        IsInitialized = true;
        CurrentToken = _manager.FcmToken;
        var now = GameEngine.Current.Time.UtcNow;
        NotificationsLocalEvents.Publish(new NotificationProviderInitializedEvent(Name, true, now));
        if (HasToken)
            NotificationsLocalEvents.Publish(new NotificationTokenReceivedEvent(Name, CurrentToken, now));
        Log.Info("[FirebaseProvider] Initialized. HasToken=" + (HasToken ? "True" : "False"));
        return true;
    }

    public async Task<string?> RequestTokenAsync()
    {
        if (!_manager.IsAlive())
            return null;
        if (_manager!.HasValidToken)
            return _manager.FcmToken;
        await WaitForToken(15);
        CurrentToken = _manager.FcmToken;
        if (HasToken)
            NotificationsLocalEvents.Publish(new NotificationTokenReceivedEvent(Name, CurrentToken, GameEngine.Current.Time.UtcNow));
        return CurrentToken;
    }

    public Task<bool> SubscribeTopicAsync(string? topic) => Topic("[FirebaseProvider] Subscribe to topic: ", topic);

    public Task<bool> UnsubscribeTopicAsync(string? topic) => Topic("[FirebaseProvider] Unsubscribe from topic: ", topic);

    private static Task<bool> Topic(string line, string? topic)
    {
        // An empty topic is refused with false; any other is only logged and answered with true.
        if (string.IsNullOrEmpty(topic))
            return Task.FromResult(false);
        Log.Info(line + topic + " (not implemented)");
        return Task.FromResult(true);
    }

    private async Task WaitForToken(double timeoutSeconds)
    {
        var engine = GameEngine.Current;
        // Checks before each delay, so a token already present costs no wait; 30 seconds allow at
        // most 60 delays of 0.5. The component is tested on each pass because it can go away
        // meanwhile, which ends the wait.
        for (var elapsed = 0.0; _manager.IsAlive() && !_manager!.HasValidToken && elapsed < timeoutSeconds; elapsed += PollSeconds)
            await engine.Delay(PollSeconds);
    }
}
