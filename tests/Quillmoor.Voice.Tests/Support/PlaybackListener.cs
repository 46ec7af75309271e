/*
 * Drains a voice playback at the pace of a real clock, so that tests can ask whether a tone is
 * heard and how many samples came. The constructor starts the pull loop, which runs until
 * DisposeAsync cancels it and awaits its end. The loop updates the window of recent samples under
 * the lock that Hears also takes, while the audible count goes through Interlocked.
 */
using Quillmoor.TestSupport.Audio;
using Quillmoor.Voice.Audio;

namespace Quillmoor.Voice.Tests.Support;

/// <summary>Plays the part of the mixer: pulls a voice in real time and keeps the last tenth of a second.</summary>
internal sealed class PlaybackListener : IAsyncDisposable
{
    private const int Chunk = 480;
    private readonly IVoicePlayback _playback;
    private readonly float[] _recent = new float[4800];
    private readonly object _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _running;
    private long _audible;

    public PlaybackListener(IVoicePlayback playback)
    {
        _playback = playback;
        _running = RunAsync();
    }

    /// <summary>Samples the voice has delivered, silence not counted.</summary>
    public long AudibleSamples => Interlocked.Read(ref _audible);

    public bool Hears(double frequency)
    {
        lock (_gate)
            return Tone.IsPresent(_recent, frequency);
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        await _running;
    }

    private async Task RunAsync()
    {
        var chunk = new float[Chunk];
        var started = System.Diagnostics.Stopwatch.StartNew();
        long pulled = 0;
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(10));
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token))
            {
                // Paced by elapsed time, not by ticks, so a late tick is made up with several
                // reads. At 48000 samples a second, 25 ms makes 1200 samples due: two chunks are
                // read and 240 samples wait.
                while (pulled + Chunk <= (long)(started.Elapsed.TotalSeconds * Tone.SampleRate))
                {
                    var got = _playback.Read(chunk);
                    // A short read leaves the previous pull's samples in the rest of the chunk, so
                    // they are zeroed to enter the window as silence.
                    chunk.AsSpan(got).Clear();
                    Interlocked.Add(ref _audible, got);
                    pulled += Chunk;
                    lock (_gate)
                    {
                        _recent.AsSpan(Chunk).CopyTo(_recent);
                        chunk.CopyTo(_recent.AsSpan(_recent.Length - Chunk));
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
