using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>
/// A clipped viewport over taller content, scrolled by the wheel and by dragging, with a little
/// glide after a drag. The content is the viewport's first child and should fit its own height.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private const float WheelStep = 120;
    private float _offset;
    private float _velocity;
    private bool _dragging;

    public GameObject? Content { get; set; }

    public float Offset => _offset;

    public float MaxOffset => Content is null ? 0 : Math.Max(0, Content.Rect.Bounds.Height - Rect.Bounds.Height);

    /// <summary>True while the view sits at the end of its content, as a chat that follows new lines does.</summary>
    public bool IsAtEnd => _offset >= MaxOffset - 4;

    public event Action<float>? Scrolled;

    public void ScrollTo(float offset)
    {
        Engine.Ui.EnsureLayout();
        var clamped = Math.Clamp(offset, 0, MaxOffset);
        if (Math.Abs(clamped - _offset) < 0.01f)
            return;
        _offset = clamped;
        Apply();
    }

    /// <summary>
    /// The content lost this much above the view: the offset follows so that what is in sight stays
    /// there, applied with the layout pass already asked for, rather than with one laid out at the old offset first.
    /// </summary>
    internal void ShiftBack(float by)
    {
        var offset = Math.Max(0, _offset - by);
        if (Math.Abs(offset - _offset) < 0.01f)
            return;
        _offset = offset;
        Apply();
    }

    public void ScrollToEnd()
    {
        Engine.Ui.EnsureLayout();
        ScrollTo(MaxOffset);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        ScrollTo(_offset - e.Delta.Y);
        _velocity = -e.Delta.Y / (float)Math.Max(Engine.Time.UnscaledDeltaTime, 1.0 / 120);
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    public void OnScroll(PointerEvent e)
    {
        _velocity = 0;
        ScrollTo(_offset - (e.Scroll.Y * WheelStep));
        e.Used = true;
    }

    protected internal override void Update()
    {
        if (_dragging || Math.Abs(_velocity) < 5)
            return;
        var dt = (float)Engine.Time.UnscaledDeltaTime;
        ScrollTo(_offset + (_velocity * dt));
        _velocity *= MathF.Pow(0.05f, dt);
        if (_offset <= 0 || _offset >= MaxOffset)
            _velocity = 0;
    }

    protected internal override void LateUpdate()
    {
        // Content that got shorter (a list emptied or filtered) must not leave the view past its end.
        if (_offset <= 0 || Content is null)
            return;
        Engine.Ui.EnsureLayout();
        if (_offset > MaxOffset)
            ScrollTo(MaxOffset);
    }

    /// <summary>
    /// Moves the content where a layout pass would put it, rather than asking for one that would lay
    /// out every row again; a list that shows only the rows in sight then binds those that came in.
    /// </summary>
    private void Apply()
    {
        if (Content is null)
            return;
        var content = Content;
        var position = new System.Numerics.Vector2(content.Rect.Position.X, -_offset);
        if (Engine.Ui.LayoutPending)
        {
            content.Rect.Position = position;
        }
        else
        {
            Engine.Ui.LayOutInPlace(() =>
            {
                content.Rect.Slide(position);
                if (content.GetComponent<VirtualList>() is { Enabled: true } list)
                    list.FollowView();
            });
        }
        Scrolled?.Invoke(_offset);
    }
}
