using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>A control that runs its listeners when tapped, or when Enter or Space is pressed while it has focus.</summary>
public sealed class Button : Selectable, IPointerClickHandler, IKeyboardHandler, IFocusable
{
    private readonly List<Action> _listeners = [];

    /// <summary>Whether Tab stops at this button.</summary>
    public bool Focusable { get; set; }

    public bool CanFocus => Focusable && IsInteractable();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the listeners as a tap would, if the button is interactable.</summary>
    public void Click()
    {
        if (!IsInteractable())
            return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Logging.Log.Exception($"[Button] '{GameObject}' listener failed: " + e.Message, e);
            }
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.IsDragging)
            Click();
    }

    public bool OnKey(KeyEvent e)
    {
        if (e.Key is not (Key.Enter or Key.Space))
            return false;
        Click();
        return true;
    }

    public void OnTextInput(string text)
    {
    }

    public void OnComposition(string text, int cursor)
    {
    }

    public void OnFocus() => Refresh();

    public void OnBlur() => Refresh();
}
