using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Input;
using SkiaSharp;

namespace Quillmoor.Engine.UI.Controls;

public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Focused,
    Disabled,
}

/// <summary>Colours of a control's graphic in each state.</summary>
public sealed record StateColors(SKColor Normal, SKColor Hovered, SKColor Pressed, SKColor Disabled, SKColor? Focused = null);

/// <summary>The base of every control: hover, pressed, focus and disabled states, shown through its
/// target graphic's colour or through <see cref="StateChanged"/>.</summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private SelectionState _state = SelectionState.Normal;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh();
        }
    }

    public Graphic? TargetGraphic { get; set; }

    public StateColors? Colors { get; set; }

    public SelectionState State => _state;

    public event Action<SelectionState>? StateChanged;

    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected bool IsFocused => Engine.Ui.Focused == this;

    /// <summary>Whether focus shows even when a tap gave it, as a field that takes typing shows where the keys go.</summary>
    protected virtual bool ShowsFocusFromTap => false;

    /// <summary>The press no longer counts (its target went or shows something else): the pressed look goes.</summary>
    internal void CancelPress()
    {
        if (!_pressed)
            return;
        _pressed = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        _hovered = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        _hovered = false;
        _pressed = false;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        _pressed = IsInteractable();
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        Refresh();
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        // Hidden while pressed (a row let go by its list, say): letting go over whatever shows there is no click.
        Engine.Ui.CancelPress(GameObject);
        if (Engine.Ui.Focused == this)
            Engine.Ui.Focus(null);
    }

    /// <summary>Works out the state again and shows it.</summary>
    public void Refresh()
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pressed ? SelectionState.Pressed
            : IsFocused && (Engine.Ui.FocusVisible || ShowsFocusFromTap) ? SelectionState.Focused
            : _hovered ? SelectionState.Hovered
            : SelectionState.Normal;
        if (TargetGraphic is not null && Colors is { } colors)
        {
            TargetGraphic.Color = state switch
            {
                SelectionState.Hovered => colors.Hovered,
                SelectionState.Pressed => colors.Pressed,
                SelectionState.Disabled => colors.Disabled,
                SelectionState.Focused => colors.Focused ?? colors.Hovered,
                _ => colors.Normal,
            };
        }
        if (state == _state)
            return;
        _state = state;
        StateChanged?.Invoke(state);
        GameObject.Repaint();
    }
}
