using System.Numerics;
using SkiaSharp;

namespace Quillmoor.Engine.Scenes;

/// <summary>
/// An object's rectangle in layout units, y pointing down. Anchors are fractions of the parent's
/// rectangle; the position moves the pivot from the anchors' reference point; the size adds to the
/// anchors' span. A layout group that owns the object sets its bounds directly instead.
/// </summary>
public sealed class RectTransform
{
    private readonly GameObject _owner;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _position;
    private Vector2 _size = new(100, 100);
    private float _rotation;
    private Vector2 _scale = Vector2.One;

    internal RectTransform(GameObject owner) => _owner = owner;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The offset of the pivot from the anchors' reference point.</summary>
    public Vector2 Position { get => _position; set => Set(ref _position, value); }

    /// <summary>Added to the span between the anchors; the whole size when both anchors meet.</summary>
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    /// <summary>Clockwise degrees about the pivot; affects drawing and hit tests, not layout.</summary>
    public float Rotation { get => _rotation; set => Turn(ref _rotation, value); }

    /// <summary>Drawn larger or smaller about the pivot; like rotation, it leaves the layout alone.</summary>
    public Vector2 Scale { get => _scale; set => Turn(ref _scale, value); }

    /// <summary>The laid-out rectangle in canvas units, valid after the engine's layout pass.</summary>
    public SKRect Bounds
    {
        get;
        internal set
        {
            if (field == value)
                return;
            field = value;
            _owner.Repaint();
        }
    }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(top + bottom));
        Position = new Vector2((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>Places a fixed-size box at an anchor of the parent (0..1 on each axis), pivot at the same point.</summary>
    public RectTransform Place(float anchorX, float anchorY, float width, float height, float offsetX = 0, float offsetY = 0)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(anchorX, anchorY);
        Size = new Vector2(width, height);
        Position = new Vector2(offsetX, offsetY);
        return this;
    }

    /// <summary>Spans the parent's width at the top (or bottom) with a fixed height.</summary>
    public RectTransform Band(float height, bool bottom = false, float inset = 0)
    {
        var y = bottom ? 1f : 0f;
        AnchorMin = new Vector2(0, y);
        AnchorMax = new Vector2(1, y);
        Pivot = new Vector2(0.5f, y);
        Size = new Vector2(-2 * inset, height);
        Position = new Vector2(0, bottom ? -inset : inset);
        return this;
    }

    /// <summary>
    /// Moves the pivot's offset and, with it, the laid-out rectangles of this object and of everything
    /// active under it, as a layout pass would place them, without asking for one.
    /// </summary>
    internal void Slide(Vector2 position)
    {
        var by = position - _position;
        _position = position;
        if (by != Vector2.Zero)
            Shift(_owner, by.X, by.Y);
    }

    private static void Shift(GameObject node, float dx, float dy)
    {
        node.Rect.Bounds = SKRect.Create(node.Rect.Bounds.Left + dx, node.Rect.Bounds.Top + dy, node.Rect.Bounds.Width, node.Rect.Bounds.Height);
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                Shift(child, dx, dy);
        }
    }

    /// <summary>The rectangle the anchors give inside a parent rectangle.</summary>
    public SKRect Resolve(SKRect parent)
    {
        var boxLeft = parent.Left + (_anchorMin.X * parent.Width);
        var boxTop = parent.Top + (_anchorMin.Y * parent.Height);
        var boxWidth = (_anchorMax.X - _anchorMin.X) * parent.Width;
        var boxHeight = (_anchorMax.Y - _anchorMin.Y) * parent.Height;
        var width = Math.Max(0, boxWidth + _size.X);
        var height = Math.Max(0, boxHeight + _size.Y);
        var pivotX = boxLeft + (_pivot.X * boxWidth) + _position.X;
        var pivotY = boxTop + (_pivot.Y * boxHeight) + _position.Y;
        var left = pivotX - (_pivot.X * width);
        var top = pivotY - (_pivot.Y * height);
        return new SKRect(left, top, left + width, top + height);
    }

    /// <summary>Maps a canvas point into this rectangle's unrotated frame.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        var matrix = LocalMatrix();
        if (matrix.IsIdentity || !matrix.TryInvert(out var inverse))
            return point;
        var mapped = inverse.MapPoint(point.X, point.Y);
        return new Vector2(mapped.X, mapped.Y);
    }

    /// <summary>The transform that rotation and scale about the pivot add when drawing.</summary>
    public SKMatrix LocalMatrix()
    {
        if (_rotation == 0 && _scale == Vector2.One)
            return SKMatrix.Identity;
        var px = Bounds.Left + (_pivot.X * Bounds.Width);
        var py = Bounds.Top + (_pivot.Y * Bounds.Height);
        var matrix = SKMatrix.CreateTranslation(-px, -py);
        matrix = matrix.PostConcat(SKMatrix.CreateScale(_scale.X, _scale.Y));
        matrix = matrix.PostConcat(SKMatrix.CreateRotationDegrees(_rotation));
        return matrix.PostConcat(SKMatrix.CreateTranslation(px, py));
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        _owner.Engine.MarkLayoutDirty();
        // The pivot (and with it any of these) moves what rotation and scale turn about, even where the rectangle stays.
        _owner.Repaint();
    }

    private void Turn<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        _owner.Repaint();
    }
}
