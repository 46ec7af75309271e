using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

/// <summary>A remote voice that plays a steady level, so a test can tell which track is heard.</summary>
internal sealed class FakeRemoteAudioTrack(string sid, float level) : IRemoteAudioTrack, IVoicePlayback
{
    private long _read;

    public string? Sid { get; } = sid;

    public string Name => "lobby_mic";

    public bool IsMuted { get; set; }

    public bool IsEnabled { get; set; } = true;

    public IVoicePlayback Playback => this;

    /// <summary>Samples the mixer has taken from this voice.</summary>
    public long SamplesRead => Interlocked.Read(ref _read);

    public int Read(Span<float> destination)
    {
        destination.Fill(level);
        Interlocked.Add(ref _read, destination.Length);
        return destination.Length;
    }
}
