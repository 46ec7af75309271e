/*
 * Turns raw window input into events on scene objects. The Post methods only queue items;
 * DispatchInput later drains the queue in order and passes each item to its handler. Pointer
 * handlers raycast for the object hit and share one PointerEvent, while keys and text go to the
 * focused control. The pressed, dragged and hovered objects carry over between calls, so a press,
 * its moves and its release form one gesture. FollowPointer runs after layout to correct the hover
 * when objects moved under a still pointer.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// In layout units, as points are converted before they are compared.
    /// </summary>
    private const float DragThreshold = 12;
    private readonly Queue<InputItem> _input = new();
    /// <summary>
    /// Presses that no focused control took; holds only those of the latest DispatchInput.
    /// </summary>
    private readonly HashSet<Key> _keysDown = [];
    private readonly PointerEvent _pointer = new();
    private GameObject? _hovered;
    private GameObject? _pressed;
    private GameObject? _dragTarget;
    private bool _pressCancelled;
    /// <summary>
    /// True when a key came after the last pointer press; the public Focus uses it to decide
    /// whether focus shows.
    /// </summary>
    private bool _keysLast;
    private bool _pointerInside;
    private bool _hoverStale;
    private Vector2 _lastPosition;

    /// <summary>The control that receives keys and text.</summary>
    public Component? Focused { get; private set; }

    /// <summary>Where the pointer is, in layout units.</summary>
    public Vector2 PointerPosition => _lastPosition;

    public void PostPointerMove(float px, float py) => _input.Enqueue(new InputItem(InputKind.Move, px, py));

    public void PostPointerDown(float px, float py) => _input.Enqueue(new InputItem(InputKind.Down, px, py));

    public void PostPointerUp(float px, float py) => _input.Enqueue(new InputItem(InputKind.Up, px, py));

    public void PostWheel(float dx, float dy) => _input.Enqueue(new InputItem(InputKind.Wheel, dx, dy));

    public void PostKey(KeyEvent key) => _input.Enqueue(new InputItem(InputKind.Key, 0, 0) { Key = key });

    public void PostText(string text) => _input.Enqueue(new InputItem(InputKind.Text, 0, 0) { Text = text });

    /// <summary>
    /// The cursor travels in the item's X and is cast back to int on dispatch.
    /// </summary>
    public void PostComposition(string text, int cursor) =>
        _input.Enqueue(new InputItem(InputKind.Composition, cursor, 0) { Text = text });

    public void PostPointerLeave() => _input.Enqueue(new InputItem(InputKind.Leave, 0, 0));

    /// <summary>
    /// Whether the focused control shows that it has focus: when it came by the keyboard (Tab), or by
    /// code after keys were the last input. A tap that focuses leaves no selected look behind.
    /// </summary>
    public bool FocusVisible { get; private set; }

    public void Focus(Component? target) => Focus(target, _keysLast);

    /// <summary>
    /// The new state is stored before OnBlur and OnFocus run, so both see the new Focused. When
    /// only the visibility differs, the control is refreshed without a blur or focus call.
    /// </summary>
    private void Focus(Component? target, bool visible)
    {
        if (Focused == target && FocusVisible == visible)
            return;
        var old = Focused;
        Focused = target;
        // Clearing the focus always clears its visibility too.
        FocusVisible = visible && target is not null;
        if (old != target)
        {
            (old as IFocusable)?.OnBlur();
            (target as IFocusable)?.OnFocus();
        }
        else
        {
            (target as Controls.Selectable)?.Refresh();
        }
        _engine.MarkRedraw();
        // A control may look focused; a kept drawing that holds it is stale.
        old?.GameObject?.Repaint();
        target?.GameObject?.Repaint();
    }

    /// <summary>Whether a press of <paramref name="key"/> reached this frame and no focused control took it.</summary>
    public bool KeyWentDown(Key key) => _keysDown.Contains(key);

    internal void DispatchInput()
    {
        _keysDown.Clear();
        // Runs before the queue is read, so that keys do not reach a control that was disabled or
        // destroyed since.
        if (Focused is { IsActiveAndEnabled: false } || (Focused is not null && Focused.IsDestroyed))
            Focus(null);
        while (_input.TryDequeue(out var item))
        {
            switch (item.Kind)
            {
                // Pixels become units here, with the metrics in force at dispatch and not those at
                // posting.
                case InputKind.Move: OnMove(Metrics.ToUnits(item.X, item.Y)); break;
                case InputKind.Down: OnDown(Metrics.ToUnits(item.X, item.Y)); break;
                case InputKind.Up: OnUp(Metrics.ToUnits(item.X, item.Y)); break;
                case InputKind.Wheel: OnWheel(new Vector2(item.X, item.Y)); break;
                case InputKind.Key: OnKey(item.Key); break;
                case InputKind.Text: (Focused as IKeyboardHandler)?.OnTextInput(item.Text!); break;
                case InputKind.Composition: (Focused as IKeyboardHandler)?.OnComposition(item.Text!, (int)item.X); break;
                // Leaving clears the hover but keeps the press, so a drag can go on outside.
                case InputKind.Leave: _pointerInside = false; SetHovered(null); break;
            }
        }
    }

    private void OnMove(Vector2 point)
    {
        _pointerInside = true;
        _pointer.Delta = point - _lastPosition;
        _pointer.Position = _lastPosition = point;
        // During a press the hover stays as it is; moves serve only the drag.
        if (_pressed is not null)
        {
            // Distance counts from the press point, not the last move: three moves of 5 in a line
            // start a drag on the third, at 15. If no handler takes it, the next move past the
            // threshold tries again.
            if (_dragTarget is null && Vector2.Distance(point, _pointer.PressPosition) > DragThreshold)
            {
                _dragTarget = Bubble<IDragHandler>(_pressed, h => h.OnBeginDrag(_pointer));
                _pointer.IsDragging = _dragTarget is not null;
            }
            // The move that begins a drag is also sent as its first OnDrag.
            if (_dragTarget is not null)
                Send<IDragHandler>(_dragTarget, h => h.OnDrag(_pointer));
            return;
        }
        SetHovered(Raycast(point));
    }

    private void OnDown(Vector2 point)
    {
        _pointerInside = true;
        _pointer.Position = _pointer.PressPosition = _lastPosition = point;
        _pointer.Delta = Vector2.Zero;
        _pointer.IsDragging = false;
        var hit = Raycast(point);
        SetHovered(hit);
        _pressed = hit;
        _pressCancelled = false;
        _pointer.PressTarget = hit;
        _dragTarget = null;
        var focusable = hit is null ? null : FindUp<IFocusable>(hit);
        // Set before Focus, so that a control calling the public Focus from its handlers gets no
        // visible focus from a tap.
        _keysLast = false;
        // A press on nothing, or where no control can take focus, clears the focus. This comes
        // before OnPointerDown, whose handlers may then move it.
        Focus(focusable is { CanFocus: true } ? (Component)focusable : null, visible: false);
        if (hit is not null)
            Bubble<IPointerDownHandler>(hit, h => h.OnPointerDown(_pointer));
    }

    private void OnUp(Vector2 point)
    {
        _pointer.Position = _lastPosition = point;
        var pressed = _pressed;
        // Cleared before the handlers run, so they see the press as over. A release with no press
        // before it stops here.
        _pressed = null;
        if (pressed is null)
            return;
        Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(_pointer), bubble: true);
        if (_dragTarget is not null)
        {
            Send<IDragHandler>(_dragTarget, h => h.OnEndDrag(_pointer));
            _dragTarget = null;
            _pointer.IsDragging = false;
        }
        else if (!_pressCancelled && Raycast(point) is { } release && IsSameOrChild(release, pressed))
        {
            // Reached only without a drag or a cancel, and when the release lands on the pressed
            // object or something under it. The click starts at the pressed object, not at the one
            // released on.
            Bubble<IPointerClickHandler>(pressed, h => h.OnPointerClick(_pointer));
        }
        // The hover catches up with the moves it ignored during the press.
        SetHovered(Raycast(point));
    }

    private void OnWheel(Vector2 delta)
    {
        // The delta is passed on unscaled, and the target is whatever lies under the last known
        // pointer position.
        _pointer.Scroll = delta;
        if (Raycast(_lastPosition) is { } hit)
            Bubble<IScrollHandler>(hit, h => h.OnScroll(_pointer));
    }

    private void OnKey(KeyEvent key)
    {
        _keysLast = true;
        // A key the control takes goes no further: KeyWentDown does not report it, and Tab does
        // not move the focus.
        if (Focused is IKeyboardHandler keyboard && keyboard.OnKey(key))
            return;
        _keysDown.Add(key.Key);
        if (key.Key == Key.Tab)
            MoveFocus(key.Shift ? -1 : 1);
    }

    private void MoveFocus(int step)
    {
        var order = new List<Component>();
        foreach (var layer in Layers())
        {
            foreach (var candidate in layer.GameObject.GetComponentsInChildren<IFocusable>())
            {
                // The LayerOf test lists a control only under its own layer, so one in a nested
                // layer does not appear again under the outer one.
                if (candidate is Component { IsActiveAndEnabled: true } component && candidate.CanFocus &&
                    CanvasGroup.AllowsInteraction(component.GameObject) && LayerOf(component.GameObject) == layer)
                    order.Add(component);
            }
        }
        if (order.Count == 0)
            return;
        var index = Focused is null ? -1 : order.IndexOf(Focused);
        // Wraps at both ends: with four controls, a step of -1 from index 0 gives (0 - 1 + 4) % 4
        // = 3. With no focus in the list, Tab starts at the first and Shift+Tab at the last.
        var next = index < 0 ? (step > 0 ? 0 : order.Count - 1) : (index + step + order.Count) % order.Count;
        Focus(order[next], visible: true);
    }

    /// <summary>The layer an object is drawn in: its nearest canvas that sorts itself.</summary>
    private static Canvas? LayerOf(GameObject node)
    {
        // Starts at the node itself, so a layer's own object belongs to that layer.
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Canvas>() is { IsLayer: true, IsActiveAndEnabled: true } canvas)
                return canvas;
        }
        return null;
    }

    /// <summary>
    /// A press on something under <paramref name="node"/> no longer clicks when it is let go: what it
    /// was pressed on went away or now shows another item. Its pressed look goes now.
    /// </summary>
    internal void CancelPress(GameObject node)
    {
        if (_pressed is null || _pressCancelled || !IsSameOrChild(_pressed, node))
            return;
        // _pressed stays set, so the release still sends OnPointerUp; only the click is dropped.
        _pressCancelled = true;
        // Climbs from the pressed object to the root, since the control that looks pressed may be
        // a parent of what was hit.
        for (var n = _pressed; n is not null; n = n.Parent)
        {
            foreach (var component in n.Components)
                (component as Controls.Selectable)?.CancelPress();
        }
    }

    /// <summary>Something moved, appeared or went: what is under a still pointer may be something else now.</summary>
    internal void HoverMayHaveMoved() => _hoverStale = true;

    /// <summary>After the frame's scrolls and layout: the hover follows what is now under the pointer.</summary>
    internal void FollowPointer()
    {
        if (!_hoverStale)
            return;
        // The flag can be dropped during a press, because OnUp raycasts for the hover anyway.
        _hoverStale = false;
        if (_pointerInside && _pressed is null)
            SetHovered(Raycast(_lastPosition));
    }

    private void SetHovered(GameObject? hit)
    {
        if (hit == _hovered)
            return;
        var old = _hovered;
        // Stored before the events go out, so a handler that causes another hover change starts
        // from the new state. Exit comes before enter, and a destroyed object gets no exit.
        _hovered = hit;
        if (old is not null && !old.IsDestroyed)
            Send<IPointerExitHandler>(old, h => h.OnPointerExit(_pointer), bubble: true);
        if (hit is not null)
            Send<IPointerEnterHandler>(hit, h => h.OnPointerEnter(_pointer), bubble: true);
    }

    private enum InputKind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
        Composition,
        Leave,
    }

    /// <summary>
    /// X and Y hold pixels for pointer items, deltas for the wheel and the cursor for compositions.
    /// </summary>
    private sealed record InputItem(InputKind Kind, float X, float Y)
    {
        public KeyEvent Key { get; init; }

        public string? Text { get; init; }
    }
}
