using System.Diagnostics;
using Quillmoor.Voice.Codec;

namespace Quillmoor.Voice.Relay;

/// <summary>
/// The room's audio thread of work: encodes the microphone and decodes the remote voices a few
/// milliseconds ahead of the mixer, so that neither the frame thread nor the audio callback pays
/// for the codec.
/// </summary>
internal sealed class VoiceWorker : IDisposable
{
    private static readonly TimeSpan s_poll = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan s_leastRest = TimeSpan.FromMilliseconds(1);
    private readonly Action<Span<float>, Span<byte>> _step;
    private readonly Action<Exception> _onError;
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _thread;
    private volatile bool _stopping;

    public VoiceWorker(Action<Span<float>, Span<byte>> step, Action<Exception> onError)
    {
        _step = step;
        _onError = onError;
        _thread = new Thread(Run) { IsBackground = true, Name = "Voice worker", Priority = ThreadPriority.AboveNormal };
    }

    public void Start() => _thread.Start();

    /// <summary>Runs a step soon, without waiting for the next poll.</summary>
    public void Wake() => _wake.Set();

    public void Dispose()
    {
        _stopping = true;
        _wake.Set();
    }

    private void Run()
    {
        var frame = new float[VoiceFormat.FrameSamples];
        var packet = new byte[VoiceFormat.MaxPacketBytes];
        while (!_stopping)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                _step(frame, packet);
            }
            catch (Exception error)
            {
                _onError(error);
            }
            // The poll keeps its pace however long the step took, so that many voices to decode
            // do not stretch the time between two top-ups of the mixer's audio; but even a step that
            // took the whole poll waits a little, or the raised priority would starve other threads.
            var rest = s_poll - Stopwatch.GetElapsedTime(started);
            _wake.WaitOne(rest > s_leastRest ? rest : s_leastRest);
        }
    }
}
