using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.Services;

// The player's microphone button, opening, closing and the host's orders.
public sealed partial class CafeVoiceSession
{
    private const double ToggleDebounceSeconds = 0.35;
    private double? _lastToggleTime;

    /// <summary>
    /// The microphone button. Closing always goes through; opening is refused with a popup while
    /// connecting, without a joined room, under the host's lock or in the cooldown.
    /// </summary>
    public void ToggleLocalMic()
    {
        var now = Engine.Time.RealTime;
        if (_lastToggleTime is { } last && now - last < ToggleDebounceSeconds)
        {
            Log.Info("[MIC] toggle ignored");
            return;
        }
        _lastToggleTime = now;
        Log.Info($"[MIC] toggle busy={_busy} connected={IsConnected} enabled={IsMicEnabled} cooldown={IsInCooldown} " +
            $"track={_localTrack is not null} src={_micSource is not null} devices={Microphone.Devices.Length}");

        if (IsMicEnabled)
        {
            DisableMic(false);
            return;
        }
        if (_busy)
        {
            ShowPopup("صبر کنید", "در حال اتصال به سرور صدا...");
            return;
        }
        if (_room is not { IsConnected: true, LocalParticipant: not null })
        {
            if (GameServices.Get<LobbySessionManager>()?.State is { CurrentLobbyId: > 0 } state)
                ConnectLobby(state.CurrentLobbyId).Forget("CafeVoice");
            ShowPopup("صدا", "اتصال صدا آماده نیست. یک لحظه بعد دوباره بزن.");
            return;
        }
        if (IsHardMutedByHost)
        {
            ShowPopup("میکروفون قفل", "میکروفون شما توسط هاست قفل شده است.");
            return;
        }
        if (IsInCooldown)
        {
            ShowPopup("صبر کنید", "لطفاً چند لحظه صبر کنید...");
            return;
        }
        if (_localTrack is null || _micSource is null)
            InitMic();
        if (_localTrack is null)
        {
            ShowPopup("خطای میکروفون", "دسترسی میکروفون را در تنظیمات گوشی روشن کنید.");
            return;
        }
        EnableMic();
    }

    /// <summary>Opens the microphone: the device starts, the track goes live and the talk timer runs.</summary>
    public void EnableMic()
    {
        var devices = Microphone.Devices;
        Log.Info($"[MIC] EnableMic devices={devices.Length} recording={devices.Length > 0 && Microphone.IsRecording(devices[0])}");
        if (devices.Length == 0)
        {
            Log.Error("[MIC] no devices");
            ShowPopup("میکروفون", "دسترسی میکروفون گوشی را روشن کنید.");
            return;
        }
        if (IsHardMutedByHost)
        {
            Log.Info("[MIC] EnableMic refused: the host has locked the microphone");
            return;
        }
        if (_micSource.IsAlive() && !_micSource!.StartCapture())
        {
            ShowPopup("میکروفون", "دسترسی میکروفون گوشی را روشن کنید.");
            return;
        }
        RefreshMicAudioSource();
        if (_localTrack is { } track)
        {
            track.SetMuted(false);
            Log.Info($"[MIC] SetMute(false) called. Track.Sid={track.Sid} muted={track.IsMuted}");
        }
        IsMicEnabled = true;
        Emit(OnMicActivated, true);
        Emit(OnLocalMicStateChanged, true);
        Emit(OnMicTimerProgress, 1f);
        StartTimer();
        // .ci/voice and .ci/e2e wait for this line: keep its words.
        Log.Info("[MIC] EnableMic done");
    }

    /// <summary>Closes the microphone; from the talk timer, also starts the cooldown.</summary>
    public void DisableMic(bool fromTimer)
    {
        StopTimer();
        CloseTrackAndDevice();
        IsMicEnabled = false;
        Emit(OnLocalMicStateChanged, false);
        Emit(OnMicTimerProgress, 0f);
        if (!fromTimer)
            return;
        Emit(OnMicAutoDisabled);
        StartRoutine(Cooldown());
    }

    /// <summary>Closes the microphone on the host's order: no cooldown, and the lock is the caller's to set.</summary>
    public void ForceCloseMic()
    {
        try
        {
            StopTimer();
            CloseTrackAndDevice();
            IsMicEnabled = false;
            Emit(OnLocalMicStateChanged, false);
            Emit(OnMicTimerProgress, 0f);
            Log.Info("[CafeVoice] mic force-closed by host");
        }
        catch (Exception e)
        {
            Log.Warning("[CafeVoice] ForceCloseMic error: " + e.Message);
        }
    }

    /// <summary>With <paramref name="hard"/>, sets the host's lock (closing when locking); without, closes or opens.</summary>
    public void SetMicMuteState(bool mute, bool hard)
    {
        if (hard)
        {
            IsHardMutedByHost = mute;
            if (mute)
                DisableMic(false);
        }
        else if (mute)
        {
            DisableMic(false);
        }
        else
        {
            EnableMic();
        }
    }

    private void CloseTrackAndDevice()
    {
        Quietly(() => _localTrack?.SetMuted(true));
        Quietly(() =>
        {
            if (_micSource.IsAlive())
                _micSource!.StopCapture();
        });
    }

    private static void ShowPopup(string title, string message)
    {
        if (GameServices.Get<PopupUI>(silent: true) is { } popup && popup.IsAlive())
            popup.Show(title, message);
    }
}
