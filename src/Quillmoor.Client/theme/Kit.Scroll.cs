using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;

namespace Quillmoor.Theme;

public static partial class Kit
{
    /// <summary>
    /// A clipped, scrolling area that takes the spare height of its column: a sunken rounded well
    /// with a content object that fits its own height. The caller lays the content out, with a
    /// column for a few rows or a virtual list for many.
    /// </summary>
    public static (ScrollView View, GameObject Content) ScrollArea(GameObject parent, string name)
    {
        var viewport = Object(parent, name);
        Size(viewport, flexibleWidth: 1, flexibleHeight: 1);
        var well = Fill(viewport, Palette.SurfaceSunken.WithAlpha(170), Radii.M);
        well.OutlineColor = Palette.Line.WithAlpha(110);
        well.OutlineWidth = 2;
        viewport.AddComponent<RectMask>().CornerRadius = Radii.M;
        var view = viewport.AddComponent<ScrollView>();
        var content = Object(viewport, name + "Content");
        content.Rect.Band(0);
        content.AddComponent<ContentSizeFitter>();
        view.Content = content;
        return (view, content);
    }

    /// <summary>A scrolling column of rows with the kit's spacing and padding.</summary>
    public static (ScrollView View, GameObject Rows) ScrollColumn(GameObject parent, string name, float spacing = Spacing.XS)
    {
        var (view, content) = ScrollArea(parent, name);
        var stack = content.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = spacing;
        stack.Padding = new Thickness(Spacing.M, Spacing.S);
        stack.CrossAlign = Alignment.Stretch;
        return (view, content);
    }
}
