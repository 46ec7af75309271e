using Quillmoor.Voice.Codec;

namespace Quillmoor.Voice.Jitter;

/// <summary>
/// Smoothed inter-arrival jitter: how far each packet's arrival strays from the spacing of the
/// sender's timestamps, averaged with a weight of 1/16 per packet.
/// </summary>
public sealed class JitterEstimator
{
    private const double MaxDeviationMicros = 200_000;
    private bool _hasReference;
    private long _lastArrival;
    private uint _lastTimestamp;

    public JitterEstimator(double initialMicros) => JitterMicros = initialMicros;

    public double JitterMicros { get; private set; }

    public void Observe(uint timestamp, long arrivalMicros)
    {
        if (_hasReference)
        {
            var sentMicros = (int)(timestamp - _lastTimestamp) * (1_000_000.0 / VoiceFormat.SampleRate);
            var deviation = Math.Min(Math.Abs(arrivalMicros - _lastArrival - sentMicros), MaxDeviationMicros);
            JitterMicros += (deviation - JitterMicros) / 16;
        }
        _hasReference = true;
        _lastArrival = arrivalMicros;
        _lastTimestamp = timestamp;
    }

    /// <summary>Forgets the last packet, so that a pause between talk spurts is not taken for jitter.</summary>
    public void Restart() => _hasReference = false;
}
