using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Makes an object as wide or as tall as its content wants (a scroll view's content, a bubble).</summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;
}
