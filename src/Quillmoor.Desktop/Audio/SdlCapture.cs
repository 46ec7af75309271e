using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Logging;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// One microphone recording. SDL's audio thread hands over what was recorded, converted to mono
/// floats at the rate asked for, a chunk at a time.
/// </summary>
internal sealed unsafe class SdlCapture : IDisposable
{
    private const int ChunkSamples = 2048;
    private readonly float[] _chunk = new float[ChunkSamples];
    private readonly SDL_AudioDeviceID _requested;
    private readonly int _sampleRate;
    private readonly AudioCaptureCallback _onSamples;
    private readonly Action<SdlCapture> _onDisposed;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private volatile Exception? _fault;

    public SdlCapture(SDL_AudioDeviceID requested, int sampleRate, AudioCaptureCallback onSamples, Action<SdlCapture> onDisposed)
    {
        _requested = requested;
        _sampleRate = sampleRate;
        _onSamples = onSamples;
        _onDisposed = onDisposed;
        _self = GCHandle.Alloc(this);
    }

    public bool TryOpen(SDL_AudioDeviceID device)
    {
        var recorded = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = AudioFormat.Standard.SampleRate };
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = _sampleRate };
        var stream = SDL_OpenAudioDeviceStream(device, &recorded, &OnRecorded, GCHandle.ToIntPtr(_self));
        if (stream is null)
            return false;
        if (!SDL_SetAudioStreamFormat(stream, null, &wanted))
        {
            SDL_DestroyAudioStream(stream);
            return false;
        }
        _stream = stream;
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    /// <summary>Whether the recording runs on the device <paramref name="which"/> names, physical or opened.</summary>
    public bool IsOn(SDL_AudioDeviceID which) =>
        _stream is not null && (_requested == which || SDL_GetAudioStreamDevice(_stream) == which);

    /// <summary>Frame thread: goes on recording from the default microphone after its own went away.</summary>
    public void MoveToDefault()
    {
        Close();
        if (TryOpen(SDL_AUDIO_DEVICE_DEFAULT_RECORDING))
            Log.Info("[Audio] The microphone went away; recording goes on from the default one.");
        else
            Log.Info($"[Audio] The microphone went away and no other could be opened ({SDL_GetError()}).");
    }

    /// <summary>Frame thread: what the recording callback last threw, taken once.</summary>
    public Exception? TakeFault()
    {
        var fault = _fault;
        _fault = null;
        return fault;
    }

    public void Dispose()
    {
        Close();
        if (_self.IsAllocated)
            _self.Free();
        _onDisposed(this);
    }

    private void Close()
    {
        if (_stream is null)
            return;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRecorded(IntPtr userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SdlCapture capture)
            capture.Drain(stream);
    }

    /// <summary>SDL's audio thread: hands on everything recorded so far.</summary>
    private void Drain(SDL_AudioStream* stream)
    {
        fixed (float* samples = _chunk)
        {
            int bytes;
            while ((bytes = SDL_GetAudioStreamData(stream, (IntPtr)samples, ChunkSamples * sizeof(float))) > 0)
            {
                try
                {
                    _onSamples(_chunk.AsSpan(0, bytes / sizeof(float)));
                }
                catch (Exception e)
                {
                    _fault = e;
                }
            }
        }
    }
}
