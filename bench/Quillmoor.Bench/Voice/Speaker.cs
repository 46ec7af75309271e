using System.Collections.Concurrent;
using System.Diagnostics;
using Quillmoor.Voice.Audio;

namespace Quillmoor.Bench.Voice;

/// <summary>
/// Plays the mixer's part for the listener: every 10 ms it reads 10 ms from each remote voice, notes
/// when a marked burst is first heard in the first voice, and counts short reads (gaps) once a voice
/// has started to play.
/// </summary>
internal sealed class Speaker : IDisposable
{
    private const int Chunk = Bursts.Rate / 100;
    private readonly Func<IReadOnlyList<IVoicePlayback>> _voices;
    private readonly long _epoch;
    private readonly Thread _thread;
    private readonly ConcurrentQueue<(int Mark, double At)> _heard = new();
    private readonly ConcurrentQueue<double> _gaps = new();
    private volatile bool _stopping;

    /// <param name="voices">The remote voices as far as they are known; the first is the probe's.</param>
    /// <param name="epoch">The talkers' capture epoch, so that times heard compare with times captured.</param>
    public Speaker(Func<IReadOnlyList<IVoicePlayback>> voices, long epoch)
    {
        _voices = voices;
        _epoch = epoch;
        _thread = new Thread(Run) { IsBackground = true, Name = "Speaker", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Bursts heard: the mark, and the seconds from the capture epoch at which it was heard.</summary>
    public IEnumerable<(int Mark, double At)> Heard => _heard;

    /// <summary>Seconds from the epoch of every read that came back short after its voice had started.</summary>
    public IEnumerable<double> Gaps => _gaps;

    public int VoicesPlaying { get; private set; }

    private void Run()
    {
        var chunk = new float[Chunk];
        var started = new bool[64];
        var wasMarked = -1;
        var readerEpoch = Stopwatch.GetTimestamp();
        long pulled = 0;
        while (!_stopping)
        {
            var due = (long)(Stopwatch.GetElapsedTime(readerEpoch).TotalSeconds * Bursts.Rate);
            while (pulled + Chunk <= due)
            {
                var at = Stopwatch.GetElapsedTime(_epoch).TotalSeconds;
                var voices = _voices();
                for (var v = 0; v < voices.Count; v++)
                {
                    var got = voices[v].Read(chunk);
                    chunk.AsSpan(got).Clear();
                    if (got == Chunk && !started[v])
                    {
                        started[v] = true;
                        VoicesPlaying++;
                    }
                    else if (got < Chunk && started[v])
                    {
                        _gaps.Enqueue(at);
                    }
                    if (v == 0)
                        wasMarked = Listen(chunk, at, wasMarked);
                }
                pulled += Chunk;
            }
            Thread.Sleep(Math.Max(1, (int)((pulled + Chunk - due) * 1000 / Bursts.Rate)));
        }
    }

    private int Listen(float[] chunk, double at, int wasMarked)
    {
        for (var b = 0; b < Chunk / Bursts.Block; b++)
        {
            var mark = Bursts.MarkIn(chunk.AsSpan(b * Bursts.Block, Bursts.Block));
            if (mark >= 0 && mark != wasMarked)
                _heard.Enqueue((mark, at + ((double)b * Bursts.Block / Bursts.Rate)));
            wasMarked = mark;
        }
        return wasMarked;
    }

    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
    }
}
