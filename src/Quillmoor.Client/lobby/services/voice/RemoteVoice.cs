using Quillmoor.Engine.Audio;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Lobby.Services;

/// <summary>A remote participant's track and the source it plays through.</summary>
internal sealed record RemoteVoice(IRemoteAudioTrack Track, AudioSource Source);
