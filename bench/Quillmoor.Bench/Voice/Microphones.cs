using System.Diagnostics;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Bench.Voice;

/// <summary>
/// Plays the sound device's part for the talkers: every 10 ms each microphone track is handed the
/// block just captured. The first track carries the marked bursts; the others a steady tone each.
/// </summary>
internal sealed class Microphones : IDisposable
{
    private const int Chunk = Bursts.Rate / 100;
    private readonly IReadOnlyList<ILocalAudioTrack> _tracks;
    private readonly Thread _thread;
    private volatile bool _stopping;

    public Microphones(IReadOnlyList<ILocalAudioTrack> tracks, long epoch)
    {
        _tracks = tracks;
        Epoch = epoch;
        _thread = new Thread(Run) { IsBackground = true, Name = "Microphones", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>The moment capture sample 0 was taken (a <see cref="Stopwatch"/> timestamp).</summary>
    public long Epoch { get; }

    private void Run()
    {
        var block = new float[Chunk];
        var steady = new float[Chunk];
        long captured = 0;
        while (!_stopping)
        {
            var due = (long)(Stopwatch.GetElapsedTime(Epoch).TotalSeconds * Bursts.Rate);
            while (captured + Chunk <= due)
            {
                for (var i = 0; i < Chunk; i++)
                    block[i] = Bursts.Sample(captured + i);
                _tracks[0].SubmitCapture(block);
                for (var t = 1; t < _tracks.Count; t++)
                {
                    for (var i = 0; i < Chunk; i++)
                        steady[i] = 0.1f * (float)Math.Sin(2 * Math.PI * (200 + (50 * t)) * (captured + i) / Bursts.Rate);
                    _tracks[t].SubmitCapture(steady);
                }
                captured += Chunk;
            }
            Thread.Sleep(Math.Max(1, (int)((captured + Chunk - due) * 1000 / Bursts.Rate)));
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
    }
}
