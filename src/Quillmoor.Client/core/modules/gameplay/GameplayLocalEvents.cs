using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Gameplay;

/// <summary>The gameplay area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class GameplayLocalEvents : AreaHub<GameplayLocalEvents>
{
    private GameplayLocalEvents()
    {
    }
}
