namespace Quillmoor.Engine.Scenes;

/// <summary>The engine's lists of live components: every one, those with an Update, those with a LateUpdate.</summary>
internal enum LiveLane
{
    All,
    Update,
    LateUpdate,
}
