using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Codec;
using Quillmoor.Voice.Jitter;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

/// <summary>
/// One remote track's way from the network to the mixer: packets go into a jitter buffer (network
/// thread), the voice worker decodes ahead into a ring, and the audio thread reads the ring.
/// </summary>
internal sealed class RemoteVoiceStream : IVoicePlayback
{
    private const int Frame = VoiceFormat.FrameSamples;
    private readonly object _gate = new();
    private readonly JitterBuffer _jitter;
    private readonly PcmRing _pcm = new(VoiceFormat.SampleRate / 5);
    private OpusVoiceDecoder? _decoder;
    private volatile bool _enabled = true;
    private volatile bool _retired;
    private int _readQuantum;

    public RemoteVoiceStream(JitterBufferOptions jitterOptions) => _jitter = new JitterBuffer(jitterOptions);

    /// <summary>The relay's latest word on the track; frames for a muted track are discarded. Network thread.</summary>
    internal bool Muted { get; set; }

    internal long FramesReceived { get; private set; }

    internal long FramesWhileMuted { get; private set; }

    internal bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public int Read(Span<float> destination)
    {
        if (!_enabled || _retired)
        {
            _pcm.Clear();
            return 0;
        }
        if (destination.Length > _readQuantum)
            Volatile.Write(ref _readQuantum, destination.Length);
        return _pcm.Read(destination);
    }

    internal void Push(in AudioFrame frame, ReadOnlySpan<byte> packet, long arrivalMicros)
    {
        FramesReceived++;
        if (Muted)
        {
            FramesWhileMuted++;
            return;
        }
        if (!_enabled || _retired)
            return;
        lock (_gate)
            _jitter.Push(frame.Sequence, frame.Timestamp, frame.Level, packet, arrivalMicros);
    }

    /// <summary>The track is gone: nothing more is decoded or played.</summary>
    internal void Retire() => _retired = true;

    /// <summary>Decoded samples waiting for the mixer.</summary>
    internal int DecodedAhead => _pcm.Count;

    /// <summary>
    /// Voice worker: decodes until the ring holds what the mixer takes at once and a frame more,
    /// which carries it over a late poll of the worker. While the ring still holds a read, a packet
    /// that is not here yet is waited for instead of concealed.
    /// </summary>
    internal void Pump(Span<float> frame, Span<byte> packet)
    {
        if (_retired)
            return;
        if (!_enabled)
        {
            lock (_gate)
                _jitter.Reset();
            return;
        }
        var quantum = Volatile.Read(ref _readQuantum);
        var topUp = Math.Min(_pcm.Capacity - Frame, Math.Max(Frame, quantum + Frame));
        while (_pcm.Count < topUp)
        {
            JitterAction action;
            int length;
            lock (_gate)
            {
                if (_jitter.IsIdle || (!_jitter.IsNextHere && _pcm.Count >= quantum))
                    return;
                action = _jitter.Pull(packet, out length);
            }
            Render(action, packet[..length], frame[..Frame]);
            _pcm.Write(frame[..Frame]);
        }
    }

    private void Render(JitterAction action, ReadOnlySpan<byte> packet, Span<float> frame)
    {
        if (action == JitterAction.Silence)
        {
            frame.Clear();
            return;
        }
        _decoder ??= new OpusVoiceDecoder();
        switch (action)
        {
            case JitterAction.Play:
                _decoder.Decode(packet, frame);
                break;
            case JitterAction.RecoverFromNext:
                _decoder.DecodeFromNext(packet, frame);
                break;
            default:
                _decoder.Conceal(frame);
                break;
        }
    }
}
