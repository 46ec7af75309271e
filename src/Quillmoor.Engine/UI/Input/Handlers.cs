namespace Quillmoor.Engine.UI.Input;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Keys and typed text for the focused control.</summary>
public interface IKeyboardHandler
{
    /// <summary>True when the key was used.</summary>
    bool OnKey(KeyEvent e);

    void OnTextInput(string text);

    void OnComposition(string text, int cursor);
}

/// <summary>A control that Tab can reach.</summary>
public interface IFocusable
{
    bool CanFocus { get; }

    void OnFocus();

    void OnBlur();
}
