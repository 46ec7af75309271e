using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Identity;

/// <summary>The identity area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class IdentityLocalEvents : AreaHub<IdentityLocalEvents>
{
    private IdentityLocalEvents()
    {
    }
}
