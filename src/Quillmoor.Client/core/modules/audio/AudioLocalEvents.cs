using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Audio;

/// <summary>The audio area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class AudioLocalEvents : AreaHub<AudioLocalEvents>
{
    private AudioLocalEvents()
    {
    }
}
