using System.Numerics;

namespace Quillmoor.Lobby.UI;

// Placing the menu at the tap, kept inside the screen.
public sealed partial class LobbyContextMenuUi_New
{
    /// <summary>
    /// Puts the menu's pivot at the point (layout units), then shifts it back inside its parent, the
    /// screen, by <see cref="screenPadding"/>, and above <see cref="keepAbove"/> when that shows. Every
    /// edge is measured before any shift, so a menu larger than the room is shifted by both amounts of an axis.
    /// </summary>
    private void SetPosition(Vector2 point)
    {
        _rectTransform ??= (panel ?? GameObject).Rect;
        var menu = panel ?? GameObject;
        if (menu.Parent is not { } parent)
            return;
        var screen = parent.Rect.Bounds;
        _rectTransform.AnchorMin = _rectTransform.AnchorMax = Vector2.Zero;
        _rectTransform.Position = point - new Vector2(screen.Left, screen.Top);
        Engine.Ui.EnsureLayout();

        var box = _rectTransform.Bounds;
        var pad = screenPadding;
        var bottom = screen.Bottom;
        if (keepAbove is { ActiveInHierarchy: true, IsDestroyed: false } band)
            bottom = Math.Min(bottom, band.Rect.Bounds.Top);
        var shift = Vector2.Zero;
        if (box.Right > screen.Right - pad)
            shift.X -= box.Right - (screen.Right - pad);
        if (box.Top < screen.Top + pad)
            shift.Y += screen.Top + pad - box.Top;
        if (box.Left < screen.Left + pad)
            shift.X += screen.Left + pad - box.Left;
        if (box.Bottom > bottom - pad)
            shift.Y -= box.Bottom - (bottom - pad);
        _rectTransform.Position += shift;
        Engine.Ui.EnsureLayout();
    }
}
