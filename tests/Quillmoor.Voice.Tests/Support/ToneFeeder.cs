using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Audio;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>Plays the part of a microphone: submits a tone in real time, in awkward block sizes.</summary>
internal sealed class ToneFeeder : IAsyncDisposable
{
    private const int Block = 331;
    private readonly IVoiceCaptureSink _sink;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _running;
    private long _submitted;

    public ToneFeeder(IVoiceCaptureSink sink, double frequency)
    {
        _sink = sink;
        Frequency = frequency;
        _running = RunAsync();
    }

    public double Frequency { get; set; }

    public long SamplesSubmitted => Interlocked.Read(ref _submitted);

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        await _running;
    }

    private async Task RunAsync()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(10));
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token))
            {
                var due = (long)(started.Elapsed.TotalSeconds * Tone.SampleRate);
                while (_submitted + Block <= due)
                {
                    _sink.SubmitCapture(Tone.Make(Frequency, Block, offset: (int)(_submitted % Tone.SampleRate)));
                    Interlocked.Add(ref _submitted, Block);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
