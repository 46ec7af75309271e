using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// The microphones. SDL converts whatever a device records to the rate asked for, so every
/// device takes any rate. The list of names is read again whenever a device comes or goes.
/// </summary>
internal sealed class SdlAudioInput : IAudioInput, IDisposable
{
    private readonly List<SdlCapture> _captures = [];
    private (string Name, SDL_AudioDeviceID Id)[] _devices = [];

    public SdlAudioInput() => Refresh();

    public IReadOnlyList<string> DeviceNames { get; private set; } = [];

    public bool TryGetFrequencyRange(string? device, out int min, out int max)
    {
        min = max = 0;
        return Find(device) is not null;
    }

    public IDisposable? Open(string? device, int sampleRate, AudioCaptureCallback onSamples)
    {
        if (Find(device) is not { } id)
            return null;
        var capture = new SdlCapture(id, sampleRate, onSamples, c => _captures.Remove(c));
        if (!capture.TryOpen(id))
        {
            capture.Dispose();
            return null;
        }
        _captures.Add(capture);
        return capture;
    }

    /// <summary>Frame thread: a capture whose device went away carries on from the default microphone.</summary>
    public void OnDeviceEvent(SDL_EventType type, SDL_AudioDeviceID which)
    {
        Refresh();
        if (type != SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED)
            return;
        foreach (var capture in _captures.ToArray())
        {
            if (capture.IsOn(which))
                capture.MoveToDefault();
        }
    }

    /// <summary>Frame thread: logs what went wrong in the recording callbacks.</summary>
    public void ReportFaults()
    {
        foreach (var capture in _captures)
        {
            if (capture.TakeFault() is { } fault)
                Log.Exception("[Audio] Storing recorded samples failed; they were dropped: " + fault.Message, fault);
        }
    }

    public void Dispose()
    {
        foreach (var capture in _captures.ToArray())
            capture.Dispose();
    }

    private SDL_AudioDeviceID? Find(string? device)
    {
        if (string.IsNullOrEmpty(device))
            return _devices.Length > 0 ? SDL_AUDIO_DEVICE_DEFAULT_RECORDING : null;
        foreach (var (name, id) in _devices)
        {
            if (name == device)
                return id;
        }
        return null;
    }

    /// <summary>Reads the devices, the default one first.</summary>
    private void Refresh()
    {
        using var ids = SDL_GetAudioRecordingDevices();
        var devices = new List<(string Name, SDL_AudioDeviceID Id)>();
        for (var i = 0; ids is not null && i < ids.Count; i++)
        {
            if (SDL_GetAudioDeviceName(ids[i]) is { } name)
                devices.Add((name, ids[i]));
        }
        var defaultName = SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_RECORDING);
        _devices = [.. devices.OrderBy(d => d.Name == defaultName ? 0 : 1)];
        DeviceNames = [.. _devices.Select(d => d.Name)];
    }
}
