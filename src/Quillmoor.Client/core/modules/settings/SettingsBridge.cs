using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Settings;

/// <summary>Listens to tab changes and forwards nothing.</summary>
public static class SettingsBridge
{
    public static bool IsInitialized => GameEngine.Current.State.Get<Flag>().On;

    public static void Init()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (flag.On)
            return;
        flag.On = true;
        SettingsLocalEvents.Subscribe<SettingsTabChangedEvent>(OnTabChanged);
    }

    public static void Dispose()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (!flag.On)
            return;
        flag.On = false;
        SettingsLocalEvents.Unsubscribe<SettingsTabChangedEvent>(OnTabChanged);
    }

    private static void OnTabChanged(SettingsTabChangedEvent e)
    {
    }

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
