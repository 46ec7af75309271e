using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI;

/// <summary>A layer of the screen. Root canvases, and nested ones that override sorting, draw in
/// ascending sort order; everything else draws in hierarchy order inside its canvas.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set => Redraw(ref field, value); }

    /// <summary>For a nested canvas: draw in its own layer, by its own sort order.</summary>
    public bool OverrideSorting { get; set => Redraw(ref field, value); }

    internal bool IsLayer => GameObject.Parent is null || OverrideSorting;
}
