using Quillmoor.Core.Services;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Codec;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// The microphone as the voice room takes it: a capture of one device at 48 kHz mono, open only
/// between <see cref="StartCapture"/> and <see cref="StopCapture"/>, feeding a track and a muted
/// audio source on the same object whose output data the level meter reads.
/// </summary>
public sealed class VoiceMicrophoneSource : Component
{
    private IDisposable? _capture;
    private MicrophoneTap? _tap;
    private AudioSource? _monitor;

    /// <summary>The microphone to capture; null or empty for the default one.</summary>
    public string? Device { get; set; }

    /// <summary>Where the captured samples go; nothing is captured for a source without one.</summary>
    public IVoiceCaptureSink? Sink { get; set; }

    public bool IsCapturing => _capture is not null;

    /// <summary>Opens the device; false when it cannot be opened. Does nothing while already open.</summary>
    public bool StartCapture()
    {
        if (_capture is not null)
            return true;
        var tap = new MicrophoneTap(Sink, GameServices.Get<IVoiceCaptureFilter>(silent: true));
        var capture = Engine.Platform.AudioInput.Open(Device, VoiceFormat.SampleRate, tap.OnSamples);
        if (capture is null)
        {
            Log.Warning($"[MIC] the microphone '{Device ?? "default"}' could not be opened");
            return false;
        }
        _tap = tap;
        _capture = capture;
        var monitor = Monitor();
        monitor.Clip = AudioClip.FromStream("CafeVoice_MicLevel", tap);
        monitor.Play();
        return true;
    }

    /// <summary>Releases the device: from here on not one sample reaches the track.</summary>
    public void StopCapture()
    {
        _tap?.Close();
        _tap = null;
        _capture?.Dispose();
        _capture = null;
        if (_monitor.IsAlive())
            _monitor!.Stop();
    }

    protected override void Awake() => Monitor();

    protected override void OnDestroy() => StopCapture();

    private AudioSource Monitor()
    {
        if (_monitor.IsAlive())
            return _monitor!;
        _monitor = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _monitor.Mute = true;
        _monitor.Spatial = false;
        _monitor.PlayOnAwake = false;
        return _monitor;
    }
}
