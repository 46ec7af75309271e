/*
 * Stands in for the microphone track, sorting each captured block into sent or dropped by its
 * state at that moment.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>A microphone track that counts what it would send: samples that arrive while published and unmuted.</summary>
internal sealed class FakeLocalAudioTrack(string name) : ILocalAudioTrack
{
    /// <summary>
    /// Updated and read through Interlocked, so capture may run on another thread than the
    /// assertions.
    /// </summary>
    private long _sent;
    private long _dropped;

    public string? Sid { get; set; }

    public string Name { get; } = name;

    /// <summary>
    /// Starts muted: publishing alone sends nothing.
    /// </summary>
    public bool IsMuted { get; private set; } = true;

    public bool IsPublished { get; set; }

    public long SamplesSent => Interlocked.Read(ref _sent);

    public long SamplesDropped => Interlocked.Read(ref _dropped);

    /// <summary>
    /// Records repeated calls too, even when the state stays the same.
    /// </summary>
    public List<bool> MuteCalls { get; } = [];

    public void SetMuted(bool muted)
    {
        MuteCalls.Add(muted);
        IsMuted = muted;
    }

    public void SubmitCapture(ReadOnlySpan<float> samples)
    {
        if (IsPublished && !IsMuted)
            Interlocked.Add(ref _sent, samples.Length);
        else
            Interlocked.Add(ref _dropped, samples.Length);
    }
}
