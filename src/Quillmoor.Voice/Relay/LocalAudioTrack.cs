using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Codec;
using Quillmoor.Voice.Rooms;
using Quillmoor.Voice.Wire;

namespace Quillmoor.Voice.Relay;

/// <summary>
/// The microphone track. It is live (captured audio is framed, encoded and sent) only while it is
/// published, unmuted and acknowledged by the relay on the current link. Every change of that
/// bumps an epoch, and a packet made under an older epoch is never sent.
/// </summary>
internal sealed class LocalAudioTrack : ILocalAudioTrack
{
    private const int Frame = VoiceFormat.FrameSamples;
    private readonly RelayVoiceRoom _room;
    private readonly object _gate = new();
    private readonly PcmRing _capture = new(VoiceFormat.SampleRate / 5);
    private volatile bool _live;
    private volatile bool _published;
    private volatile bool _muted = true;
    private volatile string? _sid;
    private bool _acknowledged;
    private int _epoch;

    private OpusVoiceEncoder? _encoder;
    private int _encodedEpoch = -1;
    private bool _talkStart;
    private bool _hasTimestamp;
    private ushort _sequence;
    private uint _timestamp;

    public LocalAudioTrack(RelayVoiceRoom room, string name, byte clientId)
    {
        _room = room;
        Name = name;
        ClientId = clientId;
    }

    public string Name { get; }

    public string? Sid => _sid;

    public bool IsMuted => _muted;

    public bool IsPublished => _published;

    /// <summary>The track's number in this client's uplink frames and control messages.</summary>
    internal byte ClientId { get; }

    internal RelayVoiceRoom Room => _room;

    internal int Epoch => Volatile.Read(ref _epoch);

    internal bool IsLive => _live;

    internal long FramesEncoded { get; private set; }

    public void SetMuted(bool muted) => _room.SetTrackMuted(this, muted);

    public void SubmitCapture(ReadOnlySpan<float> samples)
    {
        if (!_live)
            return;
        var before = _capture.Count;
        _capture.Write(samples);
        // A frame just filled up: encode it now rather than at the worker's next poll.
        if (before / Frame != _capture.Count / Frame)
            _room.WakeWorker();
    }

    private bool IsSendable(int epoch) => _live && Volatile.Read(ref _epoch) == epoch;

    /// <summary>
    /// Lets a packet of <paramref name="epoch"/> out onto the wire while the track is still live in that
    /// epoch, and counts it. A mute takes the same lock, so once it has returned no packet of the open
    /// microphone is let out, not even one that was already on its way to the socket.
    /// </summary>
    internal bool TryClaimSend(int epoch)
    {
        lock (_gate)
        {
            if (!IsSendable(epoch))
                return false;
            _room.CountSent();
            return true;
        }
    }

    internal void ApplyMuted(bool muted) => Change(() => _muted = muted);

    internal void ApplyPublished(bool published) => Change(() =>
    {
        _published = published;
        _acknowledged = false;
        if (!published)
            _sid = null;
    });

    internal void Acknowledge(string sid) => Change(() =>
    {
        _sid = sid;
        _acknowledged = _published;
    });

    /// <summary>A new link must acknowledge the track again before anything is sent on it.</summary>
    internal void ResetAcknowledgement() => Change(() => _acknowledged = false);

    private void Change(Action change)
    {
        lock (_gate)
        {
            change();
            var live = _published && !_muted && _acknowledged && !_room.IsClosed;
            if (live != _live)
            {
                _live = live;
                Interlocked.Increment(ref _epoch);
            }
        }
    }

    /// <summary>Voice worker: frames what was captured into 20 ms packets for the uplink.</summary>
    internal void Encode(Span<float> frame, uint nowSamples)
    {
        var epoch = Epoch;
        if (epoch != _encodedEpoch)
        {
            _encodedEpoch = epoch;
            _capture.Clear();
            _talkStart = true;
            _encoder?.Reset();
        }
        if (!_live)
        {
            _capture.Clear();
            return;
        }
        while (_capture.Count >= Frame)
        {
            _capture.Read(frame[..Frame]);
            if (!_room.TryRentPacket(out var packet))
                continue;
            _encoder ??= new OpusVoiceEncoder();
            var length = _encoder.Encode(frame[..Frame], packet.Buffer.AsSpan(AudioFrame.HeaderSize));
            var header = new AudioFrame(
                _talkStart ? AudioFrame.TalkStart : (byte)0,
                SignalLevel.ToLevel(frame[..Frame]),
                ClientId,
                _sequence++,
                NextTimestamp(nowSamples));
            header.Write(packet.Buffer);
            packet.Length = AudioFrame.HeaderSize + length;
            packet.Track = this;
            packet.Epoch = epoch;
            _talkStart = false;
            FramesEncoded++;
            _room.EnqueueUplink(packet);
        }
    }

    /// <summary>Frames of a spurt are 960 apart; a new spurt starts from the clock, so pauses keep their length.</summary>
    private uint NextTimestamp(uint nowSamples)
    {
        var next = unchecked(_timestamp + (uint)Frame);
        if (!_hasTimestamp || (_talkStart && (int)(nowSamples - next) > 0))
            next = nowSamples;
        _hasTimestamp = true;
        _timestamp = next;
        return next;
    }
}
