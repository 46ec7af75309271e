/*
 * Gives layouts their insets, as four separate sides, and the alignment choices they place
 * children by.
 */
namespace Quillmoor.Engine.UI.Layout;

public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    public Thickness(float all)
        : this(all, all, all, all)
    {
    }

    public Thickness(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>
    /// The far edge never passes the near one: a rectangle from 0 to 10 with 8 on both sides ends
    /// as 8 to 8, zero wide.
    /// </summary>
    public SkiaSharp.SKRect Deflate(SkiaSharp.SKRect rect) =>
        new(rect.Left + Left, rect.Top + Top, Math.Max(rect.Left + Left, rect.Right - Right), Math.Max(rect.Top + Top, rect.Bottom - Bottom));
}

public enum Alignment
{
    Start,
    Center,
    End,
    Stretch,
    SpaceBetween,
}
