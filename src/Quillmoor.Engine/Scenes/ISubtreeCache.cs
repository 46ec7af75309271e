namespace Quillmoor.Engine.Scenes;

/// <summary>A kept drawing of an object and everything under it, told when any of it changes.</summary>
internal interface ISubtreeCache
{
    void Invalidate();
}
