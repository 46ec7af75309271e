using SkiaSharp;

namespace Quillmoor.Engine.UI.Layout;

/// <summary>Content that knows its own preferred size for a given width (text, artwork).</summary>
public interface ILayoutContent
{
    SKSize Measure(float availableWidth);
}

/// <summary>A component that places its object's children.</summary>
public interface ILayoutGroup
{
    SKSize Measure(Scenes.GameObject owner, float availableWidth);

    void Arrange(Scenes.GameObject owner, SKRect bounds);
}
