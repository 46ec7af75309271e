using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI.Drawing;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A text in its rectangle, shaped and ordered for display, wrapped or cut with an ellipsis. The text
/// is shown as typed: no markup is read from it. Layout is redone only when text, style or width change.
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    /// <summary>Real text puts two or three marks on a letter at most.</summary>
    private const int MaxMarksPerLetter = 4;

    private string _text = "";
    private TextStyle _style = new(FontRole.Body, 30);
    private VerticalAlign _verticalAlign = VerticalAlign.Middle;
    // Layout measures at one width and draws at another; a few widths are kept so neither shapes again.
    private const int KeptWidths = 3;
    private readonly (float Width, TextBlock Block)[] _blocks = new (float, TextBlock)[KeptWidths];
    private int _kept;
    private float _minSize;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            Invalidate();
        }
    }

    public TextStyle Style { get => _style; set { if (_style != value) { _style = value; Invalidate(); } } }

    public FontRole Role { get => _style.Role; set => Style = _style with { Role = value }; }

    public float FontSize { get => _style.Size; set => Style = _style with { Size = value }; }

    public TextAlign Align { get => _style.Align; set => Style = _style with { Align = value }; }

    public BidiDirection Direction { get => _style.Direction; set => Style = _style with { Direction = value }; }

    public bool Wrap { get => _style.Wrap; set => Style = _style with { Wrap = value }; }

    public int MaxLines { get => _style.MaxLines; set => Style = _style with { MaxLines = value }; }

    public VerticalAlign VerticalAlign { get => _verticalAlign; set { if (_verticalAlign != value) { _verticalAlign = value; GameObject?.Repaint(); } } }

    /// <summary>When above 0, a single line that does not fit is drawn smaller, down to this size, before it is cut.</summary>
    public float ShrinkToSize { get => _minSize; set { _minSize = value; Invalidate(); } }

    /// <summary>Switches kept for the app's text facade; this label always shapes and orders its text.</summary>
    public bool PersianShaping { get; set; }

    public bool ForceFix { get; set; }

    /// <summary>The current layout, for caret placement and tests.</summary>
    public TextBlock Block => LayoutFor(Rect.Bounds.Width);

    public SKSize Measure(float availableWidth)
    {
        var block = LayoutFor(float.IsFinite(availableWidth) ? availableWidth : float.PositiveInfinity);
        return new SKSize(MathF.Ceiling(block.Width), MathF.Ceiling(block.Height));
    }

    internal override void Draw(DrawContext context)
    {
        if (_text.Length == 0 || Color.Alpha == 0)
            return;
        var bounds = Rect.Bounds;
        var block = context.FromScratch ? Build(bounds.Width) : LayoutFor(bounds.Width);
        var paint = context.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = WithAlpha(Color, context.Alpha);
        block.Draw(context.Canvas, bounds.Left, TopOf(block, bounds), paint);
        if (context.FromScratch)
            block.Dispose();
    }

    private float TopOf(TextBlock block, SKRect bounds) => _verticalAlign switch
    {
        VerticalAlign.Top => bounds.Top,
        VerticalAlign.Bottom => bounds.Bottom - block.Height,
        _ => bounds.MidY - (block.Height / 2),
    };

    /// <summary>The rectangle and, beyond it, wherever the laid-out glyphs reach: centred or bottom-aligned lines that do not fit stand out of it.</summary>
    internal override SKRect PaintArea
    {
        get
        {
            var bounds = Rect.Bounds;
            if (_text.Length == 0)
                return bounds;
            var block = LayoutFor(bounds.Width);
            var x = bounds.Left;
            var y = TopOf(block, bounds);
            var area = bounds;
            foreach (var line in block.Lines)
            {
                if (line.Blob is { } blob)
                {
                    var ink = blob.Bounds;
                    area = SKRect.Union(area, SKRect.Create(ink.Left + x, ink.Top + y, ink.Width, ink.Height));
                }
            }
            return area;
        }
    }

    private TextBlock LayoutFor(float width)
    {
        for (var i = 0; i < _kept; i++)
        {
            var (keptWidth, kept) = _blocks[i];
            if (keptWidth == width || Math.Abs(keptWidth - width) < 0.5f)
            {
                // The newest first, so that the least used falls out.
                for (var j = i; j > 0; j--)
                    _blocks[j] = _blocks[j - 1];
                _blocks[0] = (keptWidth, kept);
                return kept;
            }
        }
        var block = Build(width);
        if (_kept == KeptWidths)
            _blocks[--_kept].Block.Dispose();
        for (var j = _kept; j > 0; j--)
            _blocks[j] = _blocks[j - 1];
        _blocks[0] = (width, block);
        _kept++;
        return block;
    }

    private TextBlock Build(float width)
    {
        var layout = Engine.Ui.Text;
        var style = _style;
        var text = CodePoints.CapMarks(_text, MaxMarksPerLetter);
        var block = layout.Build(text, style, width);
        while (_minSize > 0 && block.Truncated && style.Size > _minSize)
        {
            block.Dispose();
            style = style with { Size = Math.Max(_minSize, style.Size - 2) };
            block = layout.Build(text, style, width);
        }
        return block;
    }

    private void Invalidate()
    {
        Forget();
        Engine.MarkLayoutDirty();
        GameObject?.Repaint();
    }

    private void Forget()
    {
        for (var i = 0; i < _kept; i++)
            _blocks[i].Block.Dispose();
        Array.Clear(_blocks);
        _kept = 0;
    }

    protected internal override void OnDestroy() => Forget();
}
