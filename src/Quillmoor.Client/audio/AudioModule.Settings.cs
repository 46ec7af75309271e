using Quillmoor.Engine.Logging;
using Quillmoor.Lobby.Services;
using Quillmoor.Modules.Audio;

namespace Quillmoor.Audio;

public sealed partial class AudioModule
{
    /// <summary>The channel's stored volume; 1 outside the six channels.</summary>
    public float GetVolume(AudioChannel ch) => _settings.GetChannelVolume(ch);

    public void SetVolume(AudioChannel ch, float v)
    {
        var old = _settings.GetChannelVolume(ch);
        _settings.SetChannelVolume(ch, v);
        PersistAndApply();
        AudioLocalEvents.Publish(new AudioChannelVolumeChangedEvent((int)ch, old, v, Engine.Time.UtcNow));
    }

    public bool GetMute(AudioChannel ch) => _settings.GetChannelMute(ch);

    public void SetMute(AudioChannel ch, bool m)
    {
        _settings.SetChannelMute(ch, m);
        PersistAndApply();
        AudioLocalEvents.Publish(new AudioChannelMuteChangedEvent((int)ch, m, Engine.Time.UtcNow));
    }

    /// <summary>Announced as <see cref="MasterVolumeChangedEvent"/>.</summary>
    public float MasterVolume
    {
        get => _settings.masterVolume;
        set
        {
            _settings.masterVolume = Math.Clamp(value, 0f, 1f);
            PersistAndApply();
            AudioLocalEvents.Publish(new MasterVolumeChangedEvent(value, Engine.Time.UtcNow));
        }
    }

    /// <summary>Announced as a mute change of channel −1, the master's number on the global bus.</summary>
    public bool MasterMute
    {
        get => _settings.masterMute;
        set
        {
            _settings.masterMute = value;
            PersistAndApply();
            AudioLocalEvents.Publish(new AudioChannelMuteChangedEvent(-1, value, Engine.Time.UtcNow));
        }
    }

    public bool MicBoostEnabled
    {
        get => _settings.micBoostEnabled;
        set
        {
            _settings.micBoostEnabled = value;
            PersistAndApply();
            PublishBoost();
        }
    }

    /// <summary>The boost factor, kept within 1..3.</summary>
    public float MicBoostAmount
    {
        get => _settings.micBoostAmount;
        set
        {
            _settings.micBoostAmount = Math.Clamp(value, AudioSettingsData.MinMicBoost, AudioSettingsData.MaxMicBoost);
            PersistAndApply();
            PublishBoost();
        }
    }

    /// <summary>
    /// Raises captured microphone samples in place by the boost, when it is on, and never past full
    /// scale (a limiter holds the peaks). The voice session takes the module from the service locator
    /// on the frame thread and calls this on every captured block, from the capturing thread; it
    /// neither allocates nor waits.
    /// </summary>
    public void ApplyMicBoost(Span<float> samples, int sampleRate = 48_000) => _micBoost.Apply(samples, sampleRate);

    void IVoiceCaptureFilter.Process(Span<float> samples) => ApplyMicBoost(samples);

    /// <summary>Back to the default settings, stored and applied.</summary>
    public void ResetAll()
    {
        _settings = new AudioSettingsData();
        PersistAndApply();
    }

    /// <summary>
    /// Applies a change at once and stores it at the end of the frame, so that a slider dragged
    /// across many values in one frame writes the preferences file once.
    /// </summary>
    private void PersistAndApply()
    {
        _saveDue = true;
        _micBoost.Factor = BoostFactor();
        ApplyMusicVolumes();
        try
        {
            OnSettingsChanged?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception("[AudioModule] A settings listener failed: " + e.Message, e);
        }
    }

    protected override void LateUpdate() => SaveIfDue();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveIfDue();
    }

    protected override void OnApplicationQuit() => SaveIfDue();

    private void SaveIfDue()
    {
        if (!_saveDue)
            return;
        _saveDue = false;
        AudioSettingsStore.Save(_settings);
    }

    private float BoostFactor() => _settings.micBoostEnabled ? _settings.micBoostAmount : 1f;

    private void PublishBoost() =>
        AudioLocalEvents.Publish(new AudioMicBoostChangedEvent(_settings.micBoostEnabled, _settings.micBoostAmount, Engine.Time.UtcNow));
}
