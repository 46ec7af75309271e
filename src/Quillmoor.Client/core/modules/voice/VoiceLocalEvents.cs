using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Voice;

/// <summary>The voice area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class VoiceLocalEvents : AreaHub<VoiceLocalEvents>
{
    private VoiceLocalEvents()
    {
    }
}
