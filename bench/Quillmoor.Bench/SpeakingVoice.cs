/*
 * Stands in for the voice session without touching any sound: its methods only change flags or
 * raise events. Register puts one instance behind four service types and returns it, so the caller
 * can drive whatever listens to those services, for example by passing ids to Speaking. Microphone
 * changes all go through SetMic, which keeps the flag and its two events together.
 */
using Quillmoor.Core.Services;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Bench;

/// <summary>The room's voice session as the screen sees it, reporting who speaks; the sound itself is measured elsewhere.</summary>
internal sealed class SpeakingVoice : IRoomVoiceSession, IRoomVoiceFacade
{
    public bool IsConnected { get; private set; }

    public bool IsHardMutedByHost { get; set; }

    public bool IsMicEnabled { get; private set; }

    public event Action<float>? OnMicTimerProgress;

    // The bench never runs out a talk turn.
    public event Action? OnMicAutoDisabled
    {
        add { }
        remove { }
    }

    public event Action? OnMicCooldownFinished
    {
        add { }
        remove { }
    }

    public event Action<bool>? OnLocalMicStateChanged;

    public event Action<IReadOnlySet<long>>? OnActiveSpeakersChanged;

    public static SpeakingVoice Register()
    {
        var voice = new SpeakingVoice();
        GameServices.Register<IRoomVoiceSession>(voice);
        GameServices.Register<Quillmoor.Lobby.Core.ICafeVoiceSession>(voice);
        GameServices.Register<IRoomVoiceFacade>(voice);
        GameServices.Register<Quillmoor.Lobby.Core.IVoiceManager>(voice);
        return voice;
    }

    public void ConnectIfNeeded(long lobbyId, bool force) => IsConnected = true;

    public void Disconnect() => IsConnected = false;

    public void ForceCloseMic() => SetMic(false);

    public void ToggleMic() => SetMic(!IsMicEnabled);

    public void SetMic(bool on)
    {
        // The flag is set before the events go out, so a handler that reads IsMicEnabled sees the
        // new state. Both events are raised even when the state did not change.
        IsMicEnabled = on;
        OnLocalMicStateChanged?.Invoke(on);
        OnMicTimerProgress?.Invoke(on ? 1 : 0);
    }

    public void Speaking(IEnumerable<long> ids) => OnActiveSpeakersChanged?.Invoke(ids.ToHashSet());
}
