/*
 * Carries a key and its held modifiers as one immutable value.
 */
namespace Quillmoor.Engine.UI.Input;

public enum Key
{
    Unknown,
    Tab,
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Space,
    A,
    C,
    V,
    X,
    Z,
}

/// <summary>
/// Each modifier has its own bit, so Shift with Control is 3 and both tests below hold.
/// </summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers)
{
    public bool Shift => (Modifiers & KeyModifiers.Shift) != 0;

    public bool Control => (Modifiers & KeyModifiers.Control) != 0;
}
