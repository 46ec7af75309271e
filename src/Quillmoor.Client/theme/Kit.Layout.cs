using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Theme;

/// <summary>
/// The widget kit: every screen is built from these, so that one change of look reaches them all.
/// Builders nest them; positions come from stacks and grids.
/// </summary>
public static partial class Kit
{
    public static GameObject Object(GameObject parent, string name) => new(parent.Engine, name, parent);

    /// <summary>A column of children, top to bottom.</summary>
    public static GameObject Column(GameObject parent, string name, float spacing = Spacing.M, Thickness padding = default, Alignment cross = Alignment.Stretch)
    {
        var column = Object(parent, name);
        var stack = column.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = spacing;
        stack.Padding = padding;
        stack.CrossAlign = cross;
        return column;
    }

    /// <summary>A row of children from the reading direction's start (the right, in Persian).</summary>
    public static GameObject Row(GameObject parent, string name, float spacing = Spacing.S, Alignment cross = Alignment.Center, Alignment main = Alignment.Start)
    {
        var row = Object(parent, name);
        var stack = row.AddComponent<StackLayout>();
        stack.Vertical = false;
        stack.Spacing = spacing;
        stack.CrossAlign = cross;
        stack.MainAlign = main;
        return row;
    }

    public static GameObject Grid(GameObject parent, string name, int columns, float spacing = Spacing.M, float cellHeight = -1)
    {
        var grid = Object(parent, name);
        var layout = grid.AddComponent<GridLayout>();
        layout.Columns = columns;
        layout.Spacing = spacing;
        layout.CellHeight = cellHeight;
        return grid;
    }

    /// <summary>Takes the spare room of the stack it stands in.</summary>
    public static GameObject Spacer(GameObject parent, string name = "Spacer", float weight = 1)
    {
        var spacer = Object(parent, name);
        Size(spacer, flexibleWidth: weight, flexibleHeight: weight);
        spacer.Rect.Size = new System.Numerics.Vector2(0, 0);
        return spacer;
    }

    /// <summary>Fixes or frees an object's size inside a stack.</summary>
    public static T Size<T>(T target, float width = -1, float height = -1, float flexibleWidth = 0, float flexibleHeight = 0) where T : class
    {
        var gameObject = target as GameObject ?? (target as Component)!.GameObject;
        var element = gameObject.GetComponent<LayoutElement>() ?? gameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        element.FlexibleWidth = flexibleWidth;
        element.FlexibleHeight = flexibleHeight;
        return target;
    }

    /// <summary>A plain coloured or rounded shape filling its object.</summary>
    public static Image Fill(GameObject target, SKColor color, float radius = 0)
    {
        var image = target.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A raised card: rounded, softly shadowed, laid out as a padded column.</summary>
    public static GameObject Card(GameObject parent, string name, float spacing = Spacing.M, float padding = Spacing.L)
    {
        var card = Column(parent, name, spacing, new Thickness(padding));
        var image = Fill(card, Palette.Surface, Radii.L);
        image.GradientBottom = Palette.Darken(Palette.Surface, 0.18f);
        image.OutlineColor = Palette.Line.WithAlpha(150);
        image.OutlineWidth = 2;
        image.ShadowColor = Palette.Shadow;
        image.ShadowBlur = 36;
        image.ShadowOffsetY = 12;
        return card;
    }

    /// <summary>A full-screen layer above the scene's content.</summary>
    public static GameObject Layer(GameObject parent, string name, int sortOrder)
    {
        var layer = Object(parent, name);
        layer.Rect.Stretch();
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        return layer;
    }
}
