using System.Collections.Concurrent;
using System.Threading.Channels;
using Quillmoor.Voice.Codec;

namespace Quillmoor.Voice.Relay;

/// <summary>The uplink: a fixed pool of packet buffers and a short queue that drops its oldest frame when full.</summary>
public sealed partial class RelayVoiceRoom
{
    private const int UplinkFrames = 8;
    private readonly ConcurrentQueue<UplinkPacket> _packetPool = new();
    private readonly SemaphoreSlim _sendSignal = new(0, 1);
    private readonly Channel<UplinkPacket> _uplink;
    private long _packetsSent;

    /// <summary>Audio frames let out onto the wire, each counted as its track lets it go.</summary>
    internal long PacketsSent => Interlocked.Read(ref _packetsSent);

    internal bool TryRentPacket(out UplinkPacket packet) => _packetPool.TryDequeue(out packet!);

    internal void ReturnPacket(UplinkPacket packet)
    {
        packet.Track = null;
        _packetPool.Enqueue(packet);
    }

    internal void EnqueueUplink(UplinkPacket packet)
    {
        if (!_uplink.Writer.TryWrite(packet))
            ReturnPacket(packet);
        SignalSend();
    }

    internal bool TryTakeUplink(out UplinkPacket packet) => _uplink.Reader.TryRead(out packet!);

    /// <summary>Wakes the send loop; signals coalesce, since the loop drains everything before it waits again.</summary>
    internal void SignalSend()
    {
        if (_sendSignal.CurrentCount > 0)
            return;
        try
        {
            _sendSignal.Release();
        }
        catch (SemaphoreFullException)
        {
        }
    }

    internal Task WaitForSendAsync(CancellationToken cancellationToken) => _sendSignal.WaitAsync(cancellationToken);

    internal void CountSent() => Interlocked.Increment(ref _packetsSent);

    private Channel<UplinkPacket> CreateUplink()
    {
        for (var i = 0; i < UplinkFrames * 2; i++)
            _packetPool.Enqueue(new UplinkPacket());
        var options = new BoundedChannelOptions(UplinkFrames)
        {
            FullMode = BoundedChannelFullMode.DropOldest,
            SingleReader = true,
            SingleWriter = true,
        };
        return Channel.CreateBounded<UplinkPacket>(options, ReturnPacket);
    }

    /// <summary>Has the voice worker run a step soon; it never waits, so the capture callback may call it.</summary>
    internal void WakeWorker() => _worker.Wake();

    private void WorkerStep(Span<float> frame, Span<byte> packet)
    {
        var now = (uint)(ElapsedMicros() * VoiceFormat.SampleRate / 1_000_000);
        foreach (var track in Volatile.Read(ref _published))
            track.Encode(frame, now);
        foreach (var stream in Volatile.Read(ref _streams))
            stream.Pump(frame, packet);
    }

    private long ElapsedMicros() => (long)_time.GetElapsedTime(_startedAt).TotalMicroseconds;
}
