/*
 * Owns the SDL window and puts the engine's frames on it. Open creates the window and its text
 * input, and returns null when SDL cannot. FrameLoop then calls Present with a draw callback that
 * returns whether it drew anything. Dispose ends SDL as well as the window.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>The app's window: portrait, sized to fit the screen, resizable and sharp on dense displays.
/// It is drawn on the CPU into the window's own surface, fetched anew for every frame.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Quillmoor";

    private SdlWindow(SDL_Window* handle)
    {
        Handle = handle;
        TextInput = new SdlTextInput(handle);
    }

    public SDL_Window* Handle { get; }

    public SdlTextInput TextInput { get; }

    /// <summary>
    /// SDL reports 0 on failure; the floor of 1 keeps divisions by the density valid.
    /// </summary>
    public float PixelDensity => Math.Max(1, SDL_GetWindowPixelDensity(Handle));

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    public static SdlWindow? Open(int? width, int? height)
    {
        var (w, h) = FitToScreen(width, height);
        var handle = SDL_CreateWindow(Title, w, h, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (handle is null)
            return null;
        SDL_SetWindowMinimumSize(handle, 270, 480);
        var window = new SdlWindow(handle);
        // Set at once, because FrameLoop updates the density only on resize events.
        window.TextInput.PixelDensity = window.PixelDensity;
        SDL_StopTextInput(handle);
        return window;
    }

    /// <summary>Copies a finished frame to the screen, when one was drawn.</summary>
    public bool Present(Func<SKCanvas, int, int, bool> draw)
    {
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null || !SDL_LockSurface(surface))
            return false;
        var drawn = false;
        try
        {
            // The packed ABGR formats lie in memory as R, G, B, A on little-endian machines; every
            // other format is drawn as B, G, R, A.
            var type = surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888
                ? SKColorType.Rgba8888
                : SKColorType.Bgra8888;
            var info = new SKImageInfo(surface->w, surface->h, type, SKAlphaType.Premul);
            // Skia draws straight into the locked pixels, so its surface is disposed at the end of
            // the try block, before the unlock. An exception from the callback still unlocks, then
            // goes on to the caller.
            using var skia = SKSurface.Create(info, surface->pixels, surface->pitch);
            if (skia is not null)
                drawn = draw(skia.Canvas, surface->w, surface->h);
        }
        finally
        {
            SDL_UnlockSurface(surface);
        }
        if (drawn)
            SDL_UpdateWindowSurface(Handle);
        return drawn;
    }

    public void SetIcon(byte[]? png)
    {
        if (png is null)
            return;
        using var bitmap = SKBitmap.Decode(png);
        if (bitmap is null)
            return;
        using var converted = bitmap.Copy(SKColorType.Bgra8888);
        // The icon surface borrows the bitmap's pixels, so it is destroyed below while the bitmap
        // is still alive. ARGB8888 matches Bgra8888 byte for byte on little-endian machines.
        var icon = SDL_CreateSurfaceFrom(converted.Width, converted.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, converted.GetPixels(), converted.RowBytes);
        if (icon is null)
            return;
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static (int Width, int Height) FitToScreen(int? width, int? height)
    {
        // Two positive sizes are taken as given, without fitting them to the screen.
        if (width is > 0 && height is > 0)
            return (width.Value, height.Value);
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        var screenHeight = display != 0 && SDL_GetDisplayUsableBounds(display, &usable) ? usable.h : 1000;
        // A usable height of 1000 gives a window 900 high and 506 wide; 1440 would give 1296,
        // which is capped at 1200, with a width of 675. A height given alone skips the clamp and
        // sets the width.
        var h = height ?? Math.Clamp((int)(screenHeight * 0.9), 480, 1200);
        var w = width ?? (int)Math.Round(h * 9 / 16.0);
        return (w, h);
    }

    internal static string Utf8(byte* text) => text is null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
