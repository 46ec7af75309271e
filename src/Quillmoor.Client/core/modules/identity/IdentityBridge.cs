using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Identity;

/// <summary>Forwards a loaded profile and a cleared login to the global bus as logged in and logged out.</summary>
public static class IdentityBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(IdentityBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(IdentityBridge), true, Wire);

    public static void Dispose() => BridgeSwitch.Turn(nameof(IdentityBridge), false, Wire);

    private static void Wire(bool on)
    {
        IdentityLocalEvents.Listen<ProfileLoadedEvent>(OnProfileLoaded, on);
        IdentityLocalEvents.Listen<TokenClearedEvent>(OnTokenCleared, on);
    }

    private static void OnProfileLoaded(ProfileLoadedEvent e) =>
        Events.Publish(new PlayerLoggedInEvent(e.PlayerId, e.Username, e.DisplayName, e.LoadedAtUtc));

    private static void OnTokenCleared(TokenClearedEvent e) =>
        Events.Publish(new PlayerLoggedOutEvent(0, e.ChangedAtUtc));
}
