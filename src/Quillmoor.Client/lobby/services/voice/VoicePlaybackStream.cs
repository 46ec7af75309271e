using Quillmoor.Engine.Audio;
using Quillmoor.Voice.Audio;

namespace Quillmoor.Lobby.Services;

/// <summary>A remote voice as a stream the engine's mixer pulls on its audio thread.</summary>
internal sealed class VoicePlaybackStream(IVoicePlayback playback) : IAudioStream
{
    public int Read(Span<float> buffer) => playback.Read(buffer);
}
