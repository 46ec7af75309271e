/*
 * Lays out and paints the text of an InputField on one line. Drawing, hit testing and the
 * direction query all go through Layout, which asks the field for its display string, rebuilds the
 * cached block only when that string changed, and then updates the scroll. Origin relies on that
 * scroll, so Layout has to run first. Invalidate forces a rebuild, and Blink, given the current
 * time, repaints only when the caret turns on or off.
 */
using System.Numerics;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.UI.Drawing;
using SkiaSharp;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>Draws an input field's text, selection, composition and blinking caret, scrolled so the caret stays in sight.</summary>
internal sealed class FieldText : Graphic
{
    private const float Inset = 4;
    private readonly InputField _field;
    private TextBlock? _block;
    private string? _shown;
    /// <summary>
    /// How far overlong text is shifted left, from 0 to the block's width minus the room.
    /// </summary>
    private float _scroll;
    private bool _caretOn = true;
    private double _blinkStart;

    public FieldText(InputField field)
    {
        _field = field;
        RaycastTarget = false;
    }

    public bool RightToLeft => Layout().Block.RightToLeft;

    public void Invalidate()
    {
        // Clearing this makes Layout rebuild even for an equal string, as the style or direction
        // may differ. Restarting the blink keeps the caret visible right after a change.
        _shown = null;
        _caretOn = true;
        _blinkStart = Engine.Time.RealTime;
        GameObject.Repaint();
    }

    public void Blink(double now)
    {
        // Even intervals show the caret: 0.6 seconds after the start gives 1, hidden; 1.2 seconds
        // gives 2, shown.
        var on = ((int)((now - _blinkStart) / 0.53) % 2) == 0;
        if (on != _caretOn)
        {
            _caretOn = on;
            GameObject.Repaint();
        }
    }

    public int IndexAt(Vector2 point)
    {
        var (block, _, _, _) = Layout();
        var bounds = Rect.Bounds;
        // The block has a single line, so half its height serves as y wherever the point lies
        // vertically.
        var index = block.HitTest(point.X - bounds.Left - Origin(block), block.Height / 2);
        return _field.TextIndexFromDisplay(index);
    }

    internal override void Draw(DrawContext context)
    {
        var (block, caret, selStart, selEnd) = Layout();
        var bounds = Rect.Bounds;
        var canvas = context.Canvas;
        var x = bounds.Left + Origin(block);
        var y = bounds.MidY - (block.Height / 2);
        var paint = context.Paint;

        if (selEnd > selStart && _field.ShowsCaret)
        {
            paint.Reset();
            paint.Color = WithAlpha(_field.SelectionColor, context.Alpha);
            var a = block.CaretAt(selStart).X;
            var b = block.CaretAt(selEnd).X;
            // In right-to-left text the selection's end lies left of its start, hence Min and Abs.
            canvas.DrawRect(SKRect.Create(x + Math.Min(a, b), y, Math.Abs(b - a), block.Height), paint);
        }

        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = WithAlpha(_field.TextColor, context.Alpha);
        block.Draw(canvas, x, y, paint);

        if (_field.ShowsCaret && _caretOn)
        {
            var caretX = x + block.CaretAt(caret).X;
            paint.Color = WithAlpha(_field.CaretColor, context.Alpha);
            paint.StrokeWidth = 3;
            var inset = block.Height * 0.15f;
            canvas.DrawLine(caretX, y + inset, caretX, y + block.Height - inset, paint);
        }
    }

    private (TextBlock Block, int Caret, int SelStart, int SelEnd) Layout()
    {
        var shown = _field.DisplayText(out var caret, out var selStart, out var selEnd);
        if (_block is null || shown != _shown)
        {
            _block?.Dispose();
            var style = _field.Style with { Wrap = false, MaxLines = 1, Direction = _field.Direction };
            // No width is passed, so the line keeps its full length and overflow is handled by
            // scrolling, not by an ellipsis.
            _block = Engine.Ui.Text.Build(shown, style);
            _shown = shown;
        }
        KeepCaretInSight(_block, caret);
        return (_block, caret, selStart, selEnd);
    }

    /// <summary>Where the text starts inside the field: at the reading direction's start, or scrolled.</summary>
    private float Origin(TextBlock block)
    {
        var room = Rect.Bounds.Width - (2 * Inset);
        // With bounds 200 wide the room is 192, so a right-to-left block of 100 starts at 96 and a
        // left-to-right one at 4.
        if (block.Width <= room)
            return block.RightToLeft ? Inset + room - block.Width : Inset;
        return Inset - _scroll;
    }

    private void KeepCaretInSight(TextBlock block, int caret)
    {
        var room = Rect.Bounds.Width - (2 * Inset);
        if (block.Width <= room)
        {
            _scroll = 0;
            return;
        }
        var caretX = block.CaretAt(caret).X;
        // Overlong right-to-left text begins scrolled to its right end, where reading starts.
        if (_shown is not null && _scroll == 0 && block.RightToLeft)
            _scroll = block.Width - room;
        // The scroll moves just enough: with room 192 and a caret at 250 it becomes 58, and a
        // caret then moved to 40 brings it to 40.
        if (caretX - _scroll > room)
            _scroll = caretX - room;
        if (caretX - _scroll < 0)
            _scroll = caretX;
        _scroll = Math.Clamp(_scroll, 0, block.Width - room);
    }

    protected internal override void OnDestroy() => _block?.Dispose();
}
