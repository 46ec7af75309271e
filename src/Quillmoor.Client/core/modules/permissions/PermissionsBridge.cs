using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Permissions;

/// <summary>Listens to connectivity and microphone changes and forwards nothing.</summary>
public static class PermissionsBridge
{
    public static bool IsInitialized => GameEngine.Current.State.Get<Flag>().On;

    public static void Init()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (flag.On)
            return;
        flag.On = true;
        PermissionsLocalEvents.Subscribe<InternetAvailabilityChangedEvent>(OnInternetChanged);
        PermissionsLocalEvents.Subscribe<MicrophonePermissionChangedEvent>(OnMicrophoneChanged);
    }

    public static void Dispose()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (!flag.On)
            return;
        flag.On = false;
        PermissionsLocalEvents.Unsubscribe<InternetAvailabilityChangedEvent>(OnInternetChanged);
        PermissionsLocalEvents.Unsubscribe<MicrophonePermissionChangedEvent>(OnMicrophoneChanged);
    }

    private static void OnInternetChanged(InternetAvailabilityChangedEvent e)
    {
    }

    private static void OnMicrophoneChanged(MicrophonePermissionChangedEvent e)
    {
    }

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
