using System.Numerics;
using Quillmoor.Engine.Scenes;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>Which object is under a point, and how an event travels up from it.</summary>
public sealed partial class UiSystem
{
    // The extent and the point are mapped through a turn in opposite directions; rounding may part them at an edge.
    private const float HitSlack = 1;

    /// <summary>The topmost object under a point that takes taps, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        EnsureLayout();
        var layers = Layers();
        var scratch = DrawsFromScratch;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (RaycastNode(layers[i].GameObject, point, scratch, isLayerRoot: true) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Hands the event to the nearest object upwards that handles it; returns that object.</summary>
    private GameObject? Bubble<T>(GameObject start, Action<T> call) where T : class
    {
        _pointer.Used = false;
        for (var node = start; node is not null; node = node.Parent)
        {
            var handled = false;
            foreach (var component in node.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled)
                {
                    _engine.Lifecycle.Invoke(component, _ => call(handler));
                    handled = true;
                }
            }
            if (handled)
                return node;
        }
        return null;
    }

    private void Send<T>(GameObject target, Action<T> call, bool bubble = false) where T : class
    {
        if (bubble)
        {
            for (var node = target; node is not null; node = node.Parent)
            {
                foreach (var component in node.Components)
                {
                    if (component is T handler && component.IsActiveAndEnabled)
                        _engine.Lifecycle.Invoke(component, _ => call(handler));
                }
            }
            return;
        }
        Bubble(target, call);
    }

    private static T? FindUp<T>(GameObject start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    private static bool IsSameOrChild(GameObject node, GameObject ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The topmost object under a point in the node's parent's frame. A child whose kept tap extent
    /// does not hold the point is passed over unwalked.
    /// </summary>
    private static GameObject? RaycastNode(GameObject node, Vector2 point, bool scratch, bool isLayerRoot = false)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (!isLayerRoot && node.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true })
            return null;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            return null;
        var local = node.Rect.ToLocal(point);
        if (node.GetComponent<RectMask>() is not { Enabled: true } || node.Rect.Bounds.Contains(local.X, local.Y))
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                var child = node.Children[i];
                if (!scratch && child.ActiveInHierarchy && !SKRect.Inflate(PaintExtent.OfTaps(child), HitSlack, HitSlack).Contains(local.X, local.Y))
                    continue;
                if (RaycastNode(child, local, scratch) is { } hit)
                    return hit;
            }
        }
        foreach (var component in node.Components)
        {
            if (component is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && graphic.HitTest(local))
                return node;
        }
        return null;
    }
}
