/*
 * Translates SDL key codes and modifier bits into the engine's values for FrameLoop, which posts a
 * key only when the result is not Key.Unknown.
 */
using Quillmoor.Engine.UI.Input;
using SDL;

namespace Quillmoor.Desktop;

/// <summary>SDL's keys in the engine's terms. Shortcut letters go by position, so they work in any keyboard layout.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// The layout's keycode is tried first and the physical scancode only when that fails. On a
    /// French AZERTY keyboard the key in the US A position has the keycode for q, which no arm
    /// lists, so its scancode yields Key.A. Other keys become Key.Unknown; typed characters reach
    /// the UI through text input events.
    /// </summary>
    public static Key Map(SDL_Keycode key, SDL_Scancode scancode) => key switch
    {
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        _ => scancode switch
        {
            SDL_Scancode.SDL_SCANCODE_A => Key.A,
            SDL_Scancode.SDL_SCANCODE_C => Key.C,
            SDL_Scancode.SDL_SCANCODE_V => Key.V,
            SDL_Scancode.SDL_SCANCODE_X => Key.X,
            SDL_Scancode.SDL_SCANCODE_Z => Key.Z,
            _ => Key.Unknown,
        },
    };

    public static KeyModifiers Modifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        // The SHIFT, CTRL and ALT masks each cover the left and right keys, so one set bit is
        // enough.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            result |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
            result |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            result |= KeyModifiers.Alt;
        return result;
    }
}
