using System.Diagnostics;
using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Audio;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>
/// Plays the part of a microphone: submits a tone in real time, in awkward block sizes, from a thread
/// of its own as a sound card's capture does, so that a busy thread pool does not hold it up. It
/// keeps the longest pause between two of its submissions, since a loaded machine can still stall it.
/// </summary>
internal sealed class ToneFeeder : IAsyncDisposable
{
    private const int Block = 331;
    private static readonly TimeSpan s_period = TimeSpan.FromMilliseconds(10);
    private readonly IVoiceCaptureSink _sink;
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _thread;
    private long _submitted;
    private long _longestPauseTicks;

    public ToneFeeder(IVoiceCaptureSink sink, double frequency)
    {
        _sink = sink;
        Frequency = frequency;
        _thread = new Thread(Run) { IsBackground = true, Name = "Tone feeder", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    public double Frequency { get; set; }

    public long SamplesSubmitted => Interlocked.Read(ref _submitted);

    /// <summary>The longest real time between two submissions since the last <see cref="StartPauseWatch"/>.</summary>
    public TimeSpan LongestPause => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _longestPauseTicks));

    public void StartPauseWatch() => Interlocked.Exchange(ref _longestPauseTicks, 0);

    public ValueTask DisposeAsync()
    {
        _stop.Set();
        _thread.Join();
        _stop.Dispose();
        return ValueTask.CompletedTask;
    }

    private void Run()
    {
        var started = Stopwatch.GetTimestamp();
        var last = started;
        while (!_stop.Wait(s_period))
        {
            var now = Stopwatch.GetTimestamp();
            var due = (long)(Stopwatch.GetElapsedTime(started, now).TotalSeconds * Tone.SampleRate);
            if (_submitted + Block > due)
                continue;
            if (now - last > Interlocked.Read(ref _longestPauseTicks))
                Interlocked.Exchange(ref _longestPauseTicks, now - last);
            last = now;
            while (_submitted + Block <= due)
            {
                _sink.SubmitCapture(Tone.Make(Frequency, Block, offset: (int)(_submitted % Tone.SampleRate)));
                Interlocked.Add(ref _submitted, Block);
            }
        }
    }
}
