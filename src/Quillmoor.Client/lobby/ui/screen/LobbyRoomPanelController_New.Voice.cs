/*
 * Joins and leaves the lobby's voice room as the local player sits down or gets up, and mirrors
 * the voice session's microphone state on the button, ring and cooldown overlay. _voiceLobbyId
 * records the room asked for, and _boundVoice the session whose events are attached.
 * KeepVoiceBound runs on each full refresh and moves the handlers over when another session turns
 * up.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Core;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

public sealed partial class LobbyRoomPanelController_New
{
    /// <summary>Seated in a voice lobby: join its voice room once; otherwise leave any voice room this screen joined.</summary>
    public void TryConnectVoice(LobbyStateData state)
    {
        if (IsSeated(state) && state.IsVoiceEnabled)
        {
            // Repeated calls for the same lobby stop here. ReturnToLobbyList and ResetForNewLobby
            // set the field to 0, which lets the next call join again.
            if (_voiceLobbyId == state.CurrentLobbyId)
                return;
            _voiceLobbyId = state.CurrentLobbyId;
            VoiceFacade()?.ConnectIfNeeded(state.CurrentLobbyId, false);
            return;
        }
        if (_voiceLobbyId == 0)
            return;
        _voiceLobbyId = 0;
        VoiceFacade()?.Disconnect();
        VoiceSession()?.Disconnect();
        Log.Info("[LobbyPanel] Voice disconnected — not seated");
    }

    public void BindVoiceUi()
    {
        if (VoiceSession() is not { } voice)
            return;
        // Detaches first, while _boundVoice still names the earlier session; otherwise binding
        // twice would run each handler twice.
        UnbindVoiceUi();
        _boundVoice = voice;
        voice.OnMicTimerProgress += OnMicTimerProgress;
        voice.OnMicAutoDisabled += OnMicAutoDisabledUi;
        voice.OnMicCooldownFinished += OnMicCooldownFinishedUi;
        voice.OnLocalMicStateChanged += SyncMicButtonUi;
        // The events report only changes, so the present state is drawn once by hand.
        SyncMicButtonUi(voice.IsMicEnabled);
    }

    public void UnbindVoiceUi()
    {
        // The bound session comes first, since the locator may hold a different one by now.
        if ((_boundVoice ?? VoiceSession()) is not { } voice)
            return;
        voice.OnMicTimerProgress -= OnMicTimerProgress;
        voice.OnMicAutoDisabled -= OnMicAutoDisabledUi;
        voice.OnMicCooldownFinished -= OnMicCooldownFinishedUi;
        voice.OnLocalMicStateChanged -= SyncMicButtonUi;
        _boundVoice = null;
    }

    public void BindActiveSpeakers()
    {
        if (VoiceSession() is not { } voice)
            return;
        // Removing before adding keeps a single subscription however often this is called;
        // removing an absent handler does nothing.
        voice.OnActiveSpeakersChanged -= OnActiveSpeakersChanged;
        voice.OnActiveSpeakersChanged += OnActiveSpeakersChanged;
    }

    public void UnbindActiveSpeakers()
    {
        if ((_boundVoice ?? VoiceSession()) is { } voice)
            voice.OnActiveSpeakersChanged -= OnActiveSpeakersChanged;
    }

    /// <summary>The voice session may come after the screen (the facade makes it on its first frame): bind it once it is there.</summary>
    private void KeepVoiceBound()
    {
        if (!_isSubscribed || VoiceSession() is not { } voice || ReferenceEquals(voice, _boundVoice))
            return;
        // This must precede BindVoiceUi, which overwrites the _boundVoice that leads to the old
        // session.
        UnbindActiveSpeakers();
        BindVoiceUi();
        BindActiveSpeakers();
    }

    public void OnMicTimerProgress(float progress)
    {
        if (imgMicTimerCircle is null)
            return;
        imgMicTimerCircle.FillAmount = progress;
        imgMicTimerCircle.GameObject.SetActive(progress > 0.01f);
        // Full progress shows the start colour and zero the end colour. With the default colours,
        // 0.25 gives red 191 and green 64. The clamp keeps each channel within a byte.
        imgMicTimerCircle.Color = Blend(micTimerEndColor, micTimerStartColor, Math.Clamp(progress, 0, 1));
    }

    public void OnMicAutoDisabledUi()
    {
        HideRing();
        micCooldownOverlay?.SetActive(true);
        if (btnMainMicToggle is not null)
            btnMainMicToggle.Interactable = false;
        // Syncing to off leaves the ring alone, which is why HideRing runs separately above.
        SyncMicButtonUi(false);
    }

    public void OnMicCooldownFinishedUi()
    {
        micCooldownOverlay?.SetActive(false);
        // The end of the cooldown frees the button only for a seated player.
        if (btnMainMicToggle is not null)
            btnMainMicToggle.Interactable = IsSeated(State);
        imgMicTimerCircle?.GameObject.SetActive(false);
    }

    public void SyncMicButtonUi(bool micIsOn)
    {
        imgMainMicActive?.SetActive(micIsOn);
        imgMainMicMuted?.SetActive(!micIsOn);
        if (micAnimator is not null && !string.IsNullOrEmpty(micAnimBool))
            micAnimator.SetBool(micAnimBool, micIsOn);
        // Shows a full ring until the first progress event arrives.
        if (micIsOn && imgMicTimerCircle is not null)
        {
            imgMicTimerCircle.FillAmount = 1;
            imgMicTimerCircle.GameObject.SetActive(true);
        }
    }

    public void OnActiveSpeakersChanged(IReadOnlySet<long> ids) => cafeLayout?.SetActiveSpeakers(ids);

    private void HideRing()
    {
        if (imgMicTimerCircle is null)
            return;
        imgMicTimerCircle.FillAmount = 0;
        imgMicTimerCircle.GameObject.SetActive(false);
    }

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at 1, per channel.</summary>
    private static SKColor Blend(SKColor from, SKColor to, float t) => new(
        (byte)Math.Round(from.Red + ((to.Red - from.Red) * t)),
        (byte)Math.Round(from.Green + ((to.Green - from.Green) * t)),
        (byte)Math.Round(from.Blue + ((to.Blue - from.Blue) * t)),
        (byte)Math.Round(from.Alpha + ((to.Alpha - from.Alpha) * t)));
}
