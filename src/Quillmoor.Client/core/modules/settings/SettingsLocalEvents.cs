using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Settings;

/// <summary>The settings area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class SettingsLocalEvents : AreaHub<SettingsLocalEvents>
{
    private SettingsLocalEvents()
    {
    }
}
