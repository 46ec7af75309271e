using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.Services;

/// <summary>Where the audio routing services come from: the host's system services, else one registered in the service locator.</summary>
public static class AudioSystem
{
    public static IAudioSystemServices? Services() =>
        GameEngine.Current.Platform.System as IAudioSystemServices ?? GameServices.Get<IAudioSystemServices>(silent: true);
}
