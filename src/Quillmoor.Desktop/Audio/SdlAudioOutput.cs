using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// The speaker: SDL asks for blocks on its own thread and the engine's mixer fills them. The
/// default device is opened, so SDL itself follows a change of default (a headset plugged in);
/// when the device is lost all the same, the default is opened anew, and until one opens the
/// mixer keeps running silently at the pace of real time.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int ChunkFrames = 1024;
    private static readonly AudioFormat MixFormat = AudioFormat.Standard;
    private readonly float[] _chunk = new float[ChunkFrames * MixFormat.Channels];
    private readonly NullAudioDevice _silence = new(MixFormat);
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private volatile AudioRenderCallback? _render;
    private volatile Exception? _fault;

    public SdlAudioOutput() => _self = GCHandle.Alloc(this);

    public string DeviceName { get; private set; } = "";

    public AudioFormat Format => MixFormat;

    /// <summary>The sound system this speaker belongs to, whose device events it handles once a frame.</summary>
    public SdlAudio? Host { get; set; }

    /// <summary>Opens the default speaker; the device is asked for 16-bit samples, the mixer hands it floats.</summary>
    public bool TryOpen()
    {
        var device = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = MixFormat.Channels, freq = MixFormat.SampleRate };
        var mixed = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = MixFormat.Channels, freq = MixFormat.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &device, &OnAudio, GCHandle.ToIntPtr(_self));
        if (stream is null)
            return false;
        if (!SDL_SetAudioStreamFormat(stream, &mixed, null))
        {
            SDL_DestroyAudioStream(stream);
            return false;
        }
        _stream = stream;
        RefreshName();
        _silence.Stop();
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    public void Start(AudioRenderCallback render)
    {
        _render = render;
        if (_stream is null)
            _silence.Start(render);
    }

    public void Stop()
    {
        _render = null;
        _silence.Stop();
    }

    public void Update(double elapsedSeconds)
    {
        Host?.Poll();
        if (_fault is { } fault)
        {
            _fault = null;
            Log.Exception("[Audio] Mixing a block failed; it played as silence: " + fault.Message, fault);
        }
        _silence.Update(elapsedSeconds);
    }

    /// <summary>Frame thread: reopens the default speaker when this one is lost or when a device appears while there is none.</summary>
    public void OnDeviceEvent(SDL_EventType type, SDL_AudioDeviceID which)
    {
        var lost = type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED && _stream is not null && SDL_GetAudioStreamDevice(_stream) == which;
        if (lost)
        {
            Log.Info($"[Audio] The sound device '{DeviceName}' went away; opening the default one.");
            Close();
        }
        if (_stream is null && (lost || type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED))
            Reopen();
        else
            RefreshName();
    }

    public void Dispose()
    {
        Stop();
        Close();
        if (_self.IsAllocated)
            _self.Free();
    }

    private void Reopen()
    {
        if (TryOpen())
        {
            Log.Info($"[Audio] Sound plays on '{DeviceName}'.");
            return;
        }
        Log.Info($"[Audio] No sound device is left ({SDL_GetError()}); the app runs silent until one appears.");
        DeviceName = "";
        if (_render is { } render)
            _silence.Start(render);
    }

    private void Close()
    {
        if (_stream is null)
            return;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }

    private void RefreshName()
    {
        if (_stream is not null)
            DeviceName = SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(_stream)) ?? "";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAudio(IntPtr userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SdlAudioOutput output)
            output.Feed(stream, additionalAmount);
    }

    /// <summary>SDL's audio thread: mixes what the device asks for, a chunk at a time, into the stream.</summary>
    private void Feed(SDL_AudioStream* stream, int bytes)
    {
        var frameBytes = MixFormat.Channels * sizeof(float);
        for (var frames = (bytes + frameBytes - 1) / frameBytes; frames > 0; frames -= ChunkFrames)
        {
            var block = _chunk.AsSpan(0, Math.Min(frames, ChunkFrames) * MixFormat.Channels);
            try
            {
                if (_render is { } render)
                    render(block, MixFormat);
                else
                    block.Clear();
            }
            catch (Exception e)
            {
                _fault = e;
                block.Clear();
            }
            fixed (float* samples = block)
                SDL_PutAudioStreamData(stream, (IntPtr)samples, block.Length * sizeof(float));
        }
    }
}
