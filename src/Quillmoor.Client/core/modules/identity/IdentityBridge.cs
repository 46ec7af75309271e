using Quillmoor.Core.Events;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Identity;

/// <summary>Forwards a loaded profile and a cleared login to the global bus as logged in and logged out.</summary>
public static class IdentityBridge
{
    public static bool IsInitialized => GameEngine.Current.State.Get<Flag>().On;

    public static void Init()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (flag.On)
            return;
        flag.On = true;
        IdentityLocalEvents.Subscribe<ProfileLoadedEvent>(OnProfileLoaded);
        IdentityLocalEvents.Subscribe<TokenClearedEvent>(OnTokenCleared);
    }

    public static void Dispose()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (!flag.On)
            return;
        flag.On = false;
        IdentityLocalEvents.Unsubscribe<ProfileLoadedEvent>(OnProfileLoaded);
        IdentityLocalEvents.Unsubscribe<TokenClearedEvent>(OnTokenCleared);
    }

    private static void OnProfileLoaded(ProfileLoadedEvent e) =>
        Events.Publish(new PlayerLoggedInEvent(e.PlayerId, e.Username, e.DisplayName, e.LoadedAtUtc));

    private static void OnTokenCleared(TokenClearedEvent e) =>
        Events.Publish(new PlayerLoggedOutEvent(0, e.ChangedAtUtc));

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
