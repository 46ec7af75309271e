using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.Hosting;

/// <summary>Content that notes each time a layout pass measures it: a box sized to it is measured by every pass.</summary>
internal sealed class MeasuredBox : Component, ILayoutContent
{
    public int Measures { get; private set; }

    public SKSize Measure(float availableWidth)
    {
        Measures++;
        return new SKSize(100, 100);
    }

    /// <summary>A box on the screen that fits this content, so that any full layout pass shows in <see cref="Measures"/>.</summary>
    public static MeasuredBox On(GameObject screen)
    {
        var box = new GameObject(screen.Engine, "MeasuredBox", screen);
        box.Rect.Place(0, 1, 100, 100);
        box.AddComponent<ContentSizeFitter>();
        return box.AddComponent<MeasuredBox>();
    }
}
