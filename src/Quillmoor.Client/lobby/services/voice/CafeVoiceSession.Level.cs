/*
 * Turns the sound of the open microphone into a level once a frame and hands that level to the
 * slider, the equalizer bars and the speaking report. Update drives it through
 * UpdateLevelAndSpeaking, also while the microphone is closed: the level is then 0, the bars sink
 * and a stop is reported. The sound comes from _micAudioSource, which the preparation sets and
 * Disconnect clears. The last shown bar heights and the last report are kept between frames, for
 * smoothing and for holding back repeats.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.UI;
using Quillmoor.Lobby.Core;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.Services;

// The level of the open microphone: the meter, the bars, and telling the lobby who speaks.
public sealed partial class CafeVoiceSession
{
    /// <summary>
    /// Compared with the level after its factor of eight, so it equals a root mean square of
    /// 0.001875.
    /// </summary>
    private const float SpeakingLevel = 0.015f;
    private const double SpeakingHeartbeatSeconds = 1.5;
    private readonly float[] _micSamples = new float[512];
    private readonly float[] _spectrumData = new float[64];
    private float[] _smoothedBarValues = [];
    private bool _lastSpeak;
    private double _lastSpeakSendTime;

    /// <summary>Eight times the root mean square of the newest 512 captured samples.</summary>
    public float GetCurrentMicVolume()
    {
        if (_micAudioSource is null)
            return 0;
        _micAudioSource.GetOutputData(_micSamples, 0);
        double sum = 0;
        foreach (var sample in _micSamples)
            sum += sample * sample;
        // Not capped: samples all at 0.5 give 4, so the slider and the bars clamp it themselves.
        return (float)Math.Sqrt(sum / _micSamples.Length) * 8;
    }

    private void UpdateLevelAndSpeaking()
    {
        var active = IsMicEnabled && _micAudioSource is not null;
        var level = active ? GetCurrentMicVolume() : 0;
        LocalMicVolumeSlider?.Value = active ? Math.Clamp(level, 0, 1) : 0;
        UpdateEqualizerBars(active, level);
        ReportSpeaking(active && level > SpeakingLevel);
    }

    /// <summary>Tells the lobby when the local player starts or stops speaking, and every 1.5 s while speaking.</summary>
    private void ReportSpeaking(bool speaking)
    {
        var now = Engine.Time.RealTime;
        // A change goes out at once, unchanged silence sends nothing, and unbroken speech repeats:
        // started at 10.0 s, it is reported again on the first frame after 11.5 s.
        if (speaking == _lastSpeak && !(speaking && now - _lastSpeakSendTime > SpeakingHeartbeatSeconds))
            return;
        // Noted before sending, so a slow or failed report is not repeated every frame; while
        // speech lasts, the heartbeat tries again.
        _lastSpeak = speaking;
        _lastSpeakSendTime = now;
        if (GameServices.Get<LobbySessionManager>(silent: true)?.State is { CurrentLobbyId: > 0 } state
            && GameServices.Get<LobbyService>(silent: true) is { } service)
            SendSpeaking(service, state.CurrentLobbyId, speaking).Forget("MIC");
    }

    /// <summary>A report is fire and forget: one that fails or finds no answer is only noted.</summary>
    private static async Task SendSpeaking(LobbyService service, long lobbyId, bool speaking)
    {
        // The caller does not await this task, so failures are sorted and logged here.
        try
        {
            await service.UpdateSpeakingState(lobbyId, speaking);
        }
        catch (Exception e)
        {
            if (LobbyCommandFailure.IsExpected(e))
                Log.Warning("[MIC] speaking report not delivered: " + e.Message);
            else
                Log.Exception("[MIC] speaking report not delivered: " + e.Message, e);
        }
    }

    private void UpdateEqualizerBars(bool active, float level)
    {
        var bars = EqualizerBars;
        if (bars is null || bars.Length == 0)
            return;
        // A changed number of bars starts the smoothing afresh, from 0.
        if (_smoothedBarValues.Length != bars.Length)
            _smoothedBarValues = new float[bars.Length];
        var frame = (float)Engine.Time.UnscaledDeltaTime;
        if (!active)
        {
            // Each frame covers a share of the way left: a third at 1/60 s. The clamp lets a frame
            // longer than 0.05 s land on the target instead of overshooting it.
            var fall = Math.Clamp(frame * 20, 0, 1);
            for (var j = 0; j < bars.Length; j++)
                Show(j, _smoothedBarValues[j] + ((EqualizerMinScale - _smoothedBarValues[j]) * fall));
            return;
        }
        var live = ReadSpectrum();
        var rise = Math.Clamp(frame * 32, 0, 1);
        var t = (float)Engine.Time.RealTime;
        for (var j = 0; j < bars.Length; j++)
        {
            var target = live ? SpectrumTarget(j, bars.Length) : SyntheticTarget(j, bars.Length, level, t);
            // Math.Clamp throws when the minimum exceeds the maximum, so EqualizerMinScale must
            // not be set above EqualizerMaxScale.
            target = Math.Clamp(target, EqualizerMinScale, EqualizerMaxScale);
            Show(j, _smoothedBarValues[j] + ((target - _smoothedBarValues[j]) * rise));
        }
    }

    /// <summary>
    /// False when the read throws or the spectrum is all but empty; the bars then follow
    /// SyntheticTarget. Needs a source, which the active check has ensured.
    /// </summary>
    private bool ReadSpectrum()
    {
        try
        {
            _micAudioSource!.GetSpectrumData(_spectrumData, 0, FftWindow.BlackmanHarris);
        }
        catch (Exception)
        {
            return false;
        }
        float sum = 0;
        foreach (var bin in _spectrumData)
            sum += bin;
        return sum > 0.00001f;
    }

    /// <summary>Only the lower 32 of the 64 bins are shown, shared out among the bars.</summary>
    private float SpectrumTarget(int bar, int bars)
    {
        // Eight bars get 4 bins each, so bar 2 averages bins 8 to 11. Five bars get 6 each and
        // leave bins 30 and 31 out. Above 32 bars the share stays at one bin, which reaches past
        // the lower 32, and bars from index 64 on get 0.
        var perBar = Math.Max(1, Math.Min(_spectrumData.Length, 32) / bars);
        var first = bar * perBar;
        var end = Math.Min(first + perBar, _spectrumData.Length);
        if (end <= first)
            return 0;
        float sum = 0;
        for (var i = first; i < end; i++)
            sum += _spectrumData[i];
        return Math.Clamp(sum / (end - first) * SpectrumBoost * 2, 0, 1);
    }

    /// <summary>
    /// A sine wave scaled by the level, with a speed and phase for each bar and lower peaks towards
    /// the last. The wave factor stays between 0.2 and 1, so at level 1 and boost 12 bar 0 swings
    /// between 0.36 and 1.8 before the caller clamps it.
    /// </summary>
    private float SyntheticTarget(int bar, int bars, float level, float t) =>
        SpectrumBoost * (1 - (0.35f * bar / bars)) * Math.Clamp(level, 0, 1) * (0.6f + (0.4f * MathF.Sin(((2.5f * bar) + 8) * t + bar))) * 0.15f;

    private void Show(int bar, float value)
    {
        _smoothedBarValues[bar] = value;
        if (EqualizerBars![bar] is { } image)
            ApplyBarVisual(image, value);
    }

    private static void ApplyBarVisual(Image bar, float normalizedValue)
    {
        bar.Rect.Scale = bar.Rect.Scale with { Y = normalizedValue };
        if (bar.FillMethod != FillMethod.None)
            bar.FillAmount = normalizedValue;
    }
}
