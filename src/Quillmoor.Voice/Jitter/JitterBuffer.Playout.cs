namespace Quillmoor.Voice.Jitter;

public sealed partial class JitterBuffer
{
    private int _waited;
    private long _underruns;
    private int _concealed;
    private int _excessFrames;
    private int _steadyFrames;
    private int _drainWaited;
    private bool _drainPending;

    /// <summary>
    /// Decides the next 20 ms. For <see cref="JitterAction.Play"/> and
    /// <see cref="JitterAction.RecoverFromNext"/> the packet to decode is copied into
    /// <paramref name="packet"/> (at least 1275 bytes) and its length returned in <paramref name="length"/>.
    /// </summary>
    public JitterAction Pull(Span<byte> packet, out int length)
    {
        length = 0;
        if (_state == State.Idle)
            return JitterAction.Silence;
        if (_state == State.Buffering)
        {
            if (BufferedFrames < TargetFrames && _waited < TargetFrames)
            {
                _waited++;
                return JitterAction.Silence;
            }
            _state = State.Playing;
            _hasPlayed = true;
        }

        Drain();
        LowerTarget();

        ref var slot = ref SlotOf(_cursor);
        if (slot.Filled && slot.Sequence == _cursor)
        {
            length = Take(ref slot, packet);
            slot.Filled = false;
            _cursor++;
            _concealed = 0;
            return JitterAction.Play;
        }

        if (BufferedFrames == 0)
        {
            // Nothing after this turn has come either: the packet is late rather than lost. Fill
            // the turn and keep waiting for it, which deepens the delay by one frame.
            if (++_concealed > _options.MaxConcealedFrames)
            {
                _state = State.Idle;
                return JitterAction.Silence;
            }
            _underruns++;
            return JitterAction.Conceal;
        }

        _lost++;
        _cursor++;
        ref var next = ref SlotOf(_cursor);
        if (next.Filled && next.Sequence == _cursor)
        {
            length = Take(ref next, packet);
            _recovered++;
            _concealed = 0;
            return JitterAction.RecoverFromNext;
        }
        _concealed++;
        return JitterAction.Conceal;
    }

    private static int Take(ref Slot slot, Span<byte> packet)
    {
        slot.Data.AsSpan(0, slot.Length).CopyTo(packet);
        return slot.Length;
    }

    /// <summary>
    /// A large excess (after a stall) is skipped at once; a small one that lasts is dropped a frame
    /// at a time, preferring a quiet frame so that the cut is not heard.
    /// </summary>
    private void Drain()
    {
        var depth = BufferedFrames;
        if (depth > TargetFrames + _options.HardDrainExcess)
        {
            _drained += SkipTo((ushort)(_newest - TargetFrames + 1));
            _excessFrames = 0;
            _drainPending = false;
            return;
        }
        if (depth <= TargetFrames)
        {
            _excessFrames = 0;
            _drainPending = false;
            return;
        }
        if (++_excessFrames >= _options.SoftDrainAfterFrames)
        {
            _excessFrames = 0;
            _drainPending = true;
            _drainWaited = 0;
        }
        if (!_drainPending)
            return;
        ref var slot = ref SlotOf(_cursor);
        var quiet = !slot.Filled || slot.Level >= _options.QuietLevel;
        if (quiet || ++_drainWaited >= _options.SoftDrainAfterFrames / 2)
        {
            _drained += SkipTo((ushort)(_cursor + 1));
            _drainPending = false;
        }
    }

    private void LowerTarget()
    {
        if (DesiredTarget() >= TargetFrames)
        {
            _steadyFrames = 0;
            return;
        }
        if (++_steadyFrames >= _options.TargetDecreaseAfterFrames)
        {
            TargetFrames--;
            _steadyFrames = 0;
        }
    }
}
