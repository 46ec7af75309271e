/*
 * Lets room tests run without a real voice session, by recording commands as text in Calls and
 * raising the microphone events by hand. Commands change the state through SetMic, so listeners
 * hear of each change as it happens; Progress, TimeUp, CooldownOver and Speaking play the
 * session's side and record nothing.
 */
using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.UI;

namespace Quillmoor.Client.Tests.Cafe;

/// <summary>The voice session and its facade as the room sees them: it keeps what it was asked and raises what the test says.</summary>
internal sealed class FakeVoice : IRoomVoiceSession, IRoomVoiceFacade
{
    public List<string> Calls { get; } = [];

    public bool IsConnected { get; set; }

    public bool IsHardMutedByHost { get; set; }

    public bool IsMicEnabled { get; set; }

    public event Action<float>? OnMicTimerProgress;

    public event Action? OnMicAutoDisabled;

    public event Action? OnMicCooldownFinished;

    public event Action<bool>? OnLocalMicStateChanged;

    public event Action<IReadOnlySet<long>>? OnActiveSpeakersChanged;

    /// <summary>
    /// One object serves all four interfaces, so whichever one the room looks up, the test sees the
    /// same Calls and microphone state.
    /// </summary>
    public static FakeVoice Register()
    {
        var voice = new FakeVoice();
        GameServices.Register<IRoomVoiceSession>(voice);
        GameServices.Register<ICafeVoiceSession>(voice);
        GameServices.Register<IRoomVoiceFacade>(voice);
        GameServices.Register<IVoiceManager>(voice);
        return voice;
    }

    /// <summary>
    /// Records each call even when already connected, and ignores force, so Calls shows how often
    /// the room asked.
    /// </summary>
    public void ConnectIfNeeded(long lobbyId, bool force)
    {
        Calls.Add($"connect {lobbyId}");
        IsConnected = true;
    }

    public void Disconnect()
    {
        Calls.Add("disconnect");
        IsConnected = false;
        SetMic(false);
    }

    public void ForceCloseMic()
    {
        Calls.Add("force close");
        SetMic(false);
    }

    public void ToggleMic()
    {
        Calls.Add("toggle");
        SetMic(!IsMicEnabled);
    }

    /// <summary>Opens or closes the microphone as the session would: the state event, then the timer's.</summary>
    public void SetMic(bool on)
    {
        // Set before the events, so a listener that reads IsMicEnabled sees the new value.
        IsMicEnabled = on;
        OnLocalMicStateChanged?.Invoke(on);
        OnMicTimerProgress?.Invoke(on ? 1 : 0);
    }

    public void Progress(float left) => OnMicTimerProgress?.Invoke(left);

    public void TimeUp()
    {
        // Closing comes first: listeners get the state false and progress 0 before they hear that
        // the time ran out.
        SetMic(false);
        OnMicAutoDisabled?.Invoke();
    }

    public void CooldownOver() => OnMicCooldownFinished?.Invoke();

    public void Speaking(params long[] ids) => OnActiveSpeakersChanged?.Invoke(ids.ToHashSet());

    /// <summary>
    /// Looks at the timer event alone, as a sign of whether a listener is still subscribed.
    /// </summary>
    public bool HasListeners => OnMicTimerProgress is not null;
}
