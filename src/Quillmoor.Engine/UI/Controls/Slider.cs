/*
 * Turns a pointer position into a value and the value into the look of the track. Drags and clicks
 * go through MoveTo to Value, and Set clamps, stores and reports it. Place then derives the fill
 * and the handle's anchor from NormalizedValue, and LateUpdate repeats that to pick up a changed
 * direction or a newly assigned part.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>A value dragged along a track. In a right-to-left screen the minimum is at the right.</summary>
public sealed class Slider : Selectable, IDragHandler, IPointerClickHandler
{
    private float _min;
    private float _max = 1;
    private float _value;

    /// <summary>
    /// Changing a bound pulls the value into the new range without raising ValueChanged.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, notify: false); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: false); } }

    /// <summary>Values snap to whole numbers, a half going to the even neighbour.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Null follows the direction of the screen.
    /// </summary>
    public bool? RightToLeft { get; set; }

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>
    /// An empty or reversed range gives 0, which also avoids dividing by zero.
    /// </summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0;

    /// <summary>The filled part of the track; its fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    public GameObject? Handle { get; set; }

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnBeginDrag(PointerEvent e) => MoveTo(e.Position);

    public void OnDrag(PointerEvent e) => MoveTo(e.Position);

    public void OnEndDrag(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e) => MoveTo(e.Position);

    protected internal override void LateUpdate() => Place();

    private void MoveTo(Vector2 point)
    {
        if (!IsInteractable())
            return;
        var track = Rect.Bounds;
        var fraction = track.Width <= 0 ? 0 : Math.Clamp((point.X - track.Left) / track.Width, 0, 1);
        // Mirrored after clamping: on a track 200 wide starting at 100, a point at 150 gives 0.25,
        // or 0.75 from right to left.
        if (RightToLeft ?? Engine.Ui.RightToLeft)
            fraction = 1 - fraction;
        Value = _min + (fraction * (_max - _min));
    }

    private void Set(float value, bool notify)
    {
        // The bounds are sorted because they are set one at a time and Math.Clamp throws when they
        // are reversed. From the defaults, MinValue = 5 clamps to 1..5 and the value becomes 1;
        // MaxValue = 10 then makes it 5.
        value = Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        if (WholeNumbers)
            value = MathF.Round(value, MidpointRounding.ToEven);
        if (value == _value)
        {
            // The same value can still sit elsewhere on the track: 0.5 is halfway in 0..1 but a
            // quarter of the way in 0..2.
            Place();
            return;
        }
        _value = value;
        Place();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void Place()
    {
        var rtl = RightToLeft ?? Engine.Ui.RightToLeft;
        if (Fill is not null)
        {
            Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillFromRight = rtl;
            Fill.FillAmount = NormalizedValue;
        }
        if (Handle is not null)
        {
            var x = rtl ? 1 - NormalizedValue : NormalizedValue;
            var anchor = new Vector2(x, 0.5f);
            // Place runs on each LateUpdate, so the handle's rectangle is written only when the
            // anchor really moves.
            if (Handle.Rect.AnchorMin != anchor)
            {
                Handle.Rect.AnchorMin = Handle.Rect.AnchorMax = anchor;
                Handle.Rect.Position = Vector2.Zero;
            }
        }
    }
}
