namespace Quillmoor.Lobby.Services;

/// <summary>
/// System services that can route sound. The host's <c>ISystemServices</c> implements it when the
/// platform has an audio manager; without it voice runs with the routing as it is.
/// </summary>
public interface IAudioSystemServices
{
    /// <summary>The audio manager; null when the platform has none.</summary>
    IAudioManager? GetAudioManager();
}
