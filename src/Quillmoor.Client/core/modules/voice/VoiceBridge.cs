/*
 * Carries voice happenings from VoiceLocalEvents to the global bus. Init and Dispose pass Wire to
 * BridgeSwitch with opposite flags, and Wire covers the same three handlers either way.
 */
using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Voice;

/// <summary>Forwards voice connection and microphone changes to the global bus.</summary>
public static class VoiceBridge
{
    public static bool IsInitialized => BridgeSwitch.IsOn(nameof(VoiceBridge));

    public static void Init() => BridgeSwitch.Turn(nameof(VoiceBridge), true, Wire);

    public static void Dispose() => BridgeSwitch.Turn(nameof(VoiceBridge), false, Wire);

    private static void Wire(bool on)
    {
        VoiceLocalEvents.Listen<VoiceConnectedInternalEvent>(OnConnected, on);
        VoiceLocalEvents.Listen<VoiceDisconnectedInternalEvent>(OnDisconnected, on);
        VoiceLocalEvents.Listen<LocalMicStateChangedInternalEvent>(OnMicChanged, on);
    }

    /// <summary>
    /// Connecting and disconnecting share one global record; its first argument, true here and
    /// false in OnDisconnected, tells them apart, and the lobby id and time are copied over.
    /// </summary>
    private static void OnConnected(VoiceConnectedInternalEvent e) =>
        Events.Publish(new VoiceConnectionChangedEvent(true, e.LobbyId, e.ConnectedAtUtc));

    private static void OnDisconnected(VoiceDisconnectedInternalEvent e) =>
        Events.Publish(new VoiceConnectionChangedEvent(false, e.LobbyId, e.DisconnectedAtUtc));

    private static void OnMicChanged(LocalMicStateChangedInternalEvent e) =>
        Events.Publish(new LocalMicStateChangedEvent(e.IsOn, e.ChangedAtUtc));
}
