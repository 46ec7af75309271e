/*
 * Shows one remote stream to the lobby as a track: playback and enabling go straight to the
 * stream, while IsMuted is a separate value kept here.
 */
using Quillmoor.Voice.Audio;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

internal sealed class RemoteAudioTrack(string sid, string name, bool muted, RemoteVoiceStream stream) : IRemoteAudioTrack
{
    public string? Sid { get; } = sid;

    public string Name { get; } = name;

    public bool IsMuted { get; internal set; } = muted;

    public IVoicePlayback Playback => stream;

    public bool IsEnabled
    {
        get => stream.Enabled;
        set => stream.Enabled = value;
    }

    internal RemoteVoiceStream Stream => stream;
}
