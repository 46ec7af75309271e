/*
 * Adapts SDL's clipboard and text entry to the engine's platform interfaces. SdlWindow creates the
 * text input for its own window, and its PixelDensity has to follow the window's, which Open and
 * the resize events see to.
 */
using Quillmoor.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

internal sealed class SdlClipboard : IClipboard
{
    public string? GetText() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void SetText(string text) => SDL_SetClipboardText(text);
}

/// <summary>The system's text entry and input method, on while a field has focus.</summary>
internal sealed unsafe class SdlTextInput : ITextInputService
{
    private readonly SDL_Window* _window;

    public SdlTextInput(SDL_Window* window) => _window = window;

    public float PixelDensity { get; set; } = 1;

    public void Start(SKRectI areaInPixels)
    {
        // SDL expects window coordinates, while the engine gives pixels: at density 2, a field 300
        // pixels from the left starts at 150.
        var area = new SDL_Rect
        {
            x = (int)(areaInPixels.Left / PixelDensity),
            y = (int)(areaInPixels.Top / PixelDensity),
            w = (int)(areaInPixels.Width / PixelDensity),
            h = (int)(areaInPixels.Height / PixelDensity),
        };
        SDL_SetTextInputArea(_window, &area, 0);
        SDL_StartTextInput(_window);
    }

    public void Stop() => SDL_StopTextInput(_window);
}
