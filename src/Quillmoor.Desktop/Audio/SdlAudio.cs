using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// The sound system: the speaker and the microphones, opened at start. Without a sound card both
/// are silent stand-ins. Devices that come and go are noticed through SDL's device events, which
/// are handled on the frame thread once a frame.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private readonly Lock _eventsLock = new();
    private readonly List<SDL_AudioDeviceEvent> _events = [];
    private readonly SdlAudioOutput? _output;
    private readonly SdlAudioInput? _input;
    private GCHandle _self;

    private SdlAudio(IAudioOutput output, IAudioInput input)
    {
        Output = output;
        Input = input;
    }

    private SdlAudio(SdlAudioOutput output, SdlAudioInput input)
        : this((IAudioOutput)output, input)
    {
        _output = output;
        _input = input;
        _self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
    }

    public IAudioOutput Output { get; }

    public IAudioInput Input { get; }

    /// <summary>Opens the default speaker; when none can be opened, says so once and runs silent.</summary>
    public static SdlAudio Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent(SDL_GetError() ?? "no driver");
        var output = new SdlAudioOutput();
        if (!output.TryOpen())
        {
            var reason = SDL_GetError() ?? "no device";
            output.Dispose();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Silent(reason);
        }
        var audio = new SdlAudio(output, new SdlAudioInput());
        output.Host = audio;
        Log.Info($"[Audio] Sound plays on '{output.DeviceName}' through the {SDL_GetCurrentAudioDriver()} driver.");
        return audio;
    }

    /// <summary>Frame thread: acts on the device events that came in since the last frame, and reports what failed on the audio threads.</summary>
    public void Poll()
    {
        _input?.ReportFaults();
        SDL_AudioDeviceEvent[] events;
        lock (_eventsLock)
        {
            if (_events.Count == 0)
                return;
            events = [.. _events];
            _events.Clear();
        }
        foreach (var e in events)
        {
            if (e.recording)
                _input?.OnDeviceEvent(e.type, e.which);
            else
                _output?.OnDeviceEvent(e.type, e.which);
        }
    }

    public void Dispose()
    {
        if (_output is null)
            return;
        SDL_RemoveEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
        _input?.Dispose();
        _output.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SdlAudio Silent(string reason)
    {
        Log.Info($"[Audio] No sound device could be opened ({reason}); the app runs silent.");
        var none = new NullAudioDevice();
        return new SdlAudio(none, none);
    }

    /// <summary>May run on any thread SDL reports from: it only notes the event.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(IntPtr userdata, SDL_Event* e)
    {
        var type = (SDL_EventType)e->type;
        var isDeviceEvent = type is SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED
            or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED;
        if (isDeviceEvent && GCHandle.FromIntPtr(userdata).Target is SdlAudio audio)
        {
            lock (audio._eventsLock)
                audio._events.Add(e->adevice);
        }
        return true;
    }
}
