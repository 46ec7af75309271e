using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Notifications;

/// <summary>Forwards nothing; switched on with its module.</summary>
public static class NotificationsBridge
{
    public static bool IsInitialized => GameEngine.Current.State.Get<Flag>().On;

    public static void Init()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (flag.On)
            return;
        flag.On = true;
    }

    public static void Dispose()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (!flag.On)
            return;
        flag.On = false;
    }

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
