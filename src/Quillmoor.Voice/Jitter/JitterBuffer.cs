using Quillmoor.Voice.Codec;

namespace Quillmoor.Voice.Jitter;

/// <summary>
/// Reorders one speaker's packets and decides, 20 ms at a time, what to play. It starts as shallow
/// as a clean line allows (the frame about to play, nothing more) and deepens only when packets
/// really come late: a turn whose packet has not come is concealed without giving the packet up,
/// so the delay grows by that frame; the delay it holds on to follows the measured jitter, and
/// any excess is drained, at once after a stall. Losses are concealed. Storage is fixed.
/// Not thread-safe: the owner serialises <see cref="Push"/> and <see cref="Pull"/>.
/// </summary>
public sealed partial class JitterBuffer
{
    private readonly JitterBufferOptions _options;
    private readonly Slot[] _slots;
    private readonly JitterEstimator _estimator;
    private State _state;
    private bool _hasPlayed;
    private ushort _cursor;
    private ushort _newest;
    private long _received, _late, _duplicate, _lost, _recovered, _drained, _overflowed;

    public JitterBuffer(JitterBufferOptions? options = null)
    {
        _options = options ?? new JitterBufferOptions();
        _slots = new Slot[_options.Capacity];
        for (var i = 0; i < _slots.Length; i++)
            _slots[i].Data = new byte[VoiceFormat.MaxPacketBytes];
        TargetFrames = Math.Clamp(_options.InitialTargetFrames, _options.MinTargetFrames, _options.MaxTargetFrames);
        _estimator = new JitterEstimator((TargetFrames - 1) * FrameMicros / 3);
    }

    private const double FrameMicros = VoiceFormat.FrameMilliseconds * 1000.0;

    private enum State { Idle, Buffering, Playing }

    /// <summary>The delay the buffer aims to hold, in frames.</summary>
    public int TargetFrames { get; private set; }

    /// <summary>No speech is buffered or playing; nothing needs decoding.</summary>
    public bool IsIdle => _state == State.Idle;

    /// <summary>
    /// Whether the next turn's packet is here while playing. An owner with audio still in hand may
    /// wait for it rather than pull a concealment.
    /// </summary>
    public bool IsNextHere => _state != State.Playing || (SlotOf(_cursor) is { Filled: true } slot && slot.Sequence == _cursor);

    /// <summary>Frames from the next one to play up to the newest received, holes included.</summary>
    public int BufferedFrames => _state == State.Idle ? 0 : Math.Max(0, (short)(_newest - _cursor) + 1);

    public double JitterMilliseconds => _estimator.JitterMicros / 1000;

    public JitterStatistics Statistics => new(_received, _late, _duplicate, _lost, _recovered, _drained, _overflowed, _underruns);

    /// <summary>Stores a packet; false when it is dropped (late, duplicate or unusable).</summary>
    public bool Push(ushort sequence, uint timestamp, byte level, ReadOnlySpan<byte> payload, long arrivalMicros)
    {
        if (payload.IsEmpty || payload.Length > VoiceFormat.MaxPacketBytes)
            return false;
        if (_state == State.Idle)
        {
            if (_hasPlayed && (short)(sequence - _cursor) < 0)
                return Reject(ref _late);
            _estimator.Restart();
            Begin(sequence);
        }
        _estimator.Observe(timestamp, arrivalMicros);
        RaiseTarget();

        var ahead = (short)(sequence - _cursor);
        if (ahead < 0)
            return Reject(ref _late);
        if (ahead >= _slots.Length)
            _overflowed += SkipTo((ushort)(sequence - _slots.Length + 1));

        ref var slot = ref SlotOf(sequence);
        if (slot.Filled && slot.Sequence == sequence)
            return Reject(ref _duplicate);
        payload.CopyTo(slot.Data);
        slot.Length = payload.Length;
        slot.Sequence = sequence;
        slot.Level = level;
        slot.Filled = true;
        if ((short)(sequence - _newest) > 0)
            _newest = sequence;
        _received++;
        return true;
    }

    /// <summary>Drops everything and forgets the stream, as when playback is switched off.</summary>
    public void Reset()
    {
        _state = State.Idle;
        _hasPlayed = false;
    }

    private static bool Reject(ref long counter)
    {
        counter++;
        return false;
    }

    private void Begin(ushort sequence)
    {
        for (var i = 0; i < _slots.Length; i++)
            _slots[i].Filled = false;
        _cursor = sequence;
        _newest = sequence;
        _state = State.Buffering;
        _waited = 0;
        _concealed = 0;
        _excessFrames = 0;
        _drainPending = false;
    }

    /// <summary>Moves the next frame to play forward, discarding what it passes; returns packets discarded.</summary>
    private int SkipTo(ushort sequence)
    {
        var steps = (short)(sequence - _cursor);
        var discarded = 0;
        if (steps >= _slots.Length)
        {
            for (var i = 0; i < _slots.Length; i++)
                discarded += Discard(ref _slots[i]);
        }
        else
        {
            for (var i = 0; i < steps; i++)
                discarded += Discard(ref SlotOf((ushort)(_cursor + i)));
        }
        _cursor = sequence;
        if ((short)(_newest - _cursor) < -1)
            _newest = (ushort)(_cursor - 1);
        return discarded;
    }

    private static int Discard(ref Slot slot)
    {
        var had = slot.Filled ? 1 : 0;
        slot.Filled = false;
        return had;
    }

    private ref Slot SlotOf(ushort sequence) => ref _slots[sequence % _slots.Length];

    /// <summary>One frame, and one more for each 20 ms of three times the measured jitter.</summary>
    private int DesiredTarget()
    {
        var frames = 1 + (int)Math.Floor(3 * _estimator.JitterMicros / FrameMicros);
        return Math.Clamp(frames, _options.MinTargetFrames, _options.MaxTargetFrames);
    }

    private void RaiseTarget()
    {
        var desired = DesiredTarget();
        if (desired > TargetFrames)
        {
            TargetFrames = desired;
            _steadyFrames = 0;
        }
    }

    private struct Slot
    {
        public byte[] Data;
        public int Length;
        public ushort Sequence;
        public byte Level;
        public bool Filled;
    }
}
