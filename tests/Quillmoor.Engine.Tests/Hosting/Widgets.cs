/*
 * Builds small UI objects for tests to lay out and click. Box makes the child object with a size
 * and a coloured Image; Cell, Button and Field start from it and add the component that gives them
 * their role.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Engine.Tests.Hosting;

/// <summary>Bare widgets for screens built in tests: plain boxes, buttons and fields with a visible rectangle.</summary>
internal static class Widgets
{
    public static GameObject Box(GameObject parent, string name, float width = 100, float height = 100, SKColor? color = null)
    {
        var box = new GameObject(parent.Engine, name, parent);
        box.Rect.Size = new System.Numerics.Vector2(width, height);
        // SKColors.Gray is not a compile-time constant and cannot be a default argument, so null
        // stands for it.
        box.AddComponent<Image>().Color = color ?? SKColors.Gray;
        return box;
    }

    /// <summary>A box that takes part in a layout group at a fixed size.</summary>
    public static GameObject Cell(GameObject parent, string name, float width = -1, float height = -1, float flexible = 0)
    {
        // The box starts at Box's default 100 by 100; the width and height given here go only to
        // the LayoutElement, with -1 passed on when omitted.
        var cell = Box(parent, name);
        var element = cell.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        element.FlexibleWidth = flexible;
        return cell;
    }

    public static Button Button(GameObject parent, string name, Action? onClick = null)
    {
        var box = Box(parent, name, 300, 120);
        var button = box.AddComponent<Button>();
        if (onClick is not null)
            button.AddListener(onClick);
        return button;
    }

    public static InputField Field(GameObject parent, string name, float y = 0.5f)
    {
        var box = Box(parent, name, 900, 110, SKColors.DarkSlateGray);
        // Repeats the size given to Box, so the two must be changed together.
        box.Rect.Place(0.5f, y, 900, 110);
        return box.AddComponent<InputField>();
    }

    public static SKRect Bounds(GameObject target) => target.Rect.Bounds;
}
