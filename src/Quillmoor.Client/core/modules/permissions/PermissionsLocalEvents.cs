using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Permissions;

/// <summary>The permissions area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class PermissionsLocalEvents : AreaHub<PermissionsLocalEvents>
{
    private PermissionsLocalEvents()
    {
    }
}
