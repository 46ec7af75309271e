using Quillmoor.Core.Events;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Modules.Voice;

/// <summary>Forwards voice connection and microphone changes to the global bus.</summary>
public static class VoiceBridge
{
    public static bool IsInitialized => GameEngine.Current.State.Get<Flag>().On;

    public static void Init()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (flag.On)
            return;
        flag.On = true;
        VoiceLocalEvents.Subscribe<VoiceConnectedInternalEvent>(OnConnected);
        VoiceLocalEvents.Subscribe<VoiceDisconnectedInternalEvent>(OnDisconnected);
        VoiceLocalEvents.Subscribe<LocalMicStateChangedInternalEvent>(OnMicChanged);
    }

    public static void Dispose()
    {
        var flag = GameEngine.Current.State.Get<Flag>();
        if (!flag.On)
            return;
        flag.On = false;
        VoiceLocalEvents.Unsubscribe<VoiceConnectedInternalEvent>(OnConnected);
        VoiceLocalEvents.Unsubscribe<VoiceDisconnectedInternalEvent>(OnDisconnected);
        VoiceLocalEvents.Unsubscribe<LocalMicStateChangedInternalEvent>(OnMicChanged);
    }

    private static void OnConnected(VoiceConnectedInternalEvent e) =>
        Events.Publish(new VoiceConnectionChangedEvent(true, e.LobbyId, e.ConnectedAtUtc));

    private static void OnDisconnected(VoiceDisconnectedInternalEvent e) =>
        Events.Publish(new VoiceConnectionChangedEvent(false, e.LobbyId, e.DisconnectedAtUtc));

    private static void OnMicChanged(LocalMicStateChangedInternalEvent e) =>
        Events.Publish(new LocalMicStateChangedEvent(e.IsOn, e.ChangedAtUtc));

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
