using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Makes an object as wide or as tall as its content wants (a scroll view's content, a bubble).</summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set => LayoutEngine.Changed(this, ref field, value); }

    public bool FitHeight { get; set => LayoutEngine.Changed(this, ref field, value); } = true;
}
