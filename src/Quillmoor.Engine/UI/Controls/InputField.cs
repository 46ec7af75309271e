/*
 * Keeps the text with two indexes into it, the caret and the anchor, and hands a child view the
 * string to draw. Text set through Text or SetTextWithoutNotify is filtered, cut to the limit and
 * compared in SetText; caret moves go through MoveCaret. Both end in Changed, which updates the
 * placeholder and invalidates the view. The view exists only from Awake on, so code that can run
 * earlier checks it for null. Focus starts the platform's text input and blur stops it.
 */
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>
/// One line of editable text: caret and selection by pointer and keys, clipboard, the input method's
/// composition, masking, a length limit. Enter submits the form the field belongs to.
/// </summary>
public sealed partial class InputField : Selectable, IKeyboardHandler, IFocusable, IDragHandler
{
    private string _text = "";
    private int _caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int _anchor;
    /// <summary>
    /// Text still being composed. It is kept apart from _text, so neither Text nor ValueChanged
    /// carries it; DisplayText splices it in for drawing.
    /// </summary>
    private string _composition = "";
    private int _compositionCursor;
    private FieldText? _view;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public InputContentType ContentType { get; set => Restyle(ref field, value); }

    /// <summary>At most this many UTF-16 units; 0 for no limit. A surrogate pair is never split.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// The initializer writes the backing field directly, so Restyle first runs when the property
    /// is set.
    /// </summary>
    public TextStyle Style { get; set => Restyle(ref field, value); } = new(FontRole.Body, 34, Wrap: false);

    /// <summary>Names, numbers, codes and passwords read left to right whatever the screen's direction.</summary>
    public BidiDirection Direction { get; set => Restyle(ref field, value); } = BidiDirection.Auto;

    public SkiaSharp.SKColor TextColor { get; set => Restyle(ref field, value); } = SkiaSharp.SKColors.White;

    public SkiaSharp.SKColor CaretColor { get; set => Restyle(ref field, value); } = SkiaSharp.SKColors.White;

    public SkiaSharp.SKColor SelectionColor { get; set => Restyle(ref field, value); } = new(255, 217, 89, 90);

    /// <summary>Shown while the field is empty; hidden as soon as anything is typed.</summary>
    public Label? Placeholder { get; set; }

    public int CaretPosition => _caret;

    public (int Start, int End) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    public string Composition => _composition;

    public bool CanFocus => IsInteractable();

    protected override bool ShowsFocusFromTap => true;

    public event Action<string>? ValueChanged;

    public event Action<string>? Submitted;

    public event Action<string>? EditEnded;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        Changed();
    }

    public void MoveCaret(int index, bool extend = false)
    {
        // The index is fitted to the text first, so that the anchor copies the corrected caret and
        // not the raw argument.
        _caret = InputContent.Snap(_text, index);
        if (!extend)
            _anchor = _caret;
        Changed();
    }

    public void OnFocus()
    {
        Refresh();
        var bounds = Rect.Bounds;
        var metrics = Engine.Ui.Metrics;
        // The layout rectangle becomes device pixels, corner and size separately, because the
        // platform's text input is given a whole-pixel rectangle.
        var topLeft = metrics.ToPixels(new System.Numerics.Vector2(bounds.Left, bounds.Top));
        var size = new SkiaSharp.SKSize(bounds.Width * metrics.Scale, bounds.Height * metrics.Scale);
        Engine.Platform.TextInput.Start(SkiaSharp.SKRectI.Round(SkiaSharp.SKRect.Create(topLeft.X, topLeft.Y, size.Width, size.Height)));
        Changed();
    }

    public void OnBlur()
    {
        // Dropped before Changed runs, since a composition left here would keep the placeholder
        // hidden over an empty field. It is not added to _text, so EditEnded reports the text
        // without it.
        _composition = "";
        Engine.Platform.TextInput.Stop();
        Refresh();
        Changed();
        EditEnded?.Invoke(_text);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (_view is not null)
            MoveCaret(_view.IndexAt(e.Position));
    }

    /// <summary>
    /// Nothing to do: OnPointerDown sets the anchor, and OnDrag extends from it.
    /// </summary>
    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
        if (_view is not null)
            MoveCaret(_view.IndexAt(e.Position), extend: true);
    }

    public void OnEndDrag(PointerEvent e)
    {
    }

    protected internal override void Awake()
    {
        var child = new Scenes.GameObject(Engine, "Text", GameObject);
        child.Rect.Stretch();
        child.AddComponent<RectMask>();
        _view = child.AddComponent(new FieldText(this));
    }

    protected internal override void Update()
    {
        if (IsFocused && _view is not null)
            _view.Blink(Engine.Time.RealTime);
    }

    /// <summary>
    /// Builds the string to draw and maps caret and selection from text indexes to indexes in that
    /// string, which can differ when the text is masked.
    /// </summary>
    internal string DisplayText(out int caret, out int selStart, out int selEnd)
    {
        var shown = InputContent.IsMasked(ContentType) ? InputContent.MaskOf(_text) : _text;
        var (start, end) = Selection;
        Func<int, int> map = InputContent.IsMasked(ContentType) ? i => InputContent.MaskedIndex(_text, i) : i => i;
        caret = map(_caret);
        selStart = map(start);
        selEnd = map(end);
        if (_composition.Length > 0 && IsFocused)
        {
            var composing = InputContent.IsMasked(ContentType) ? InputContent.MaskOf(_composition) : _composition;
            var cursor = Math.Clamp(_compositionCursor, 0, _composition.Length);
            // The composition goes in at the caret and the selection collapses there. With "abcd",
            // caret 2, composition "xy" and cursor 1, this gives "abxycd" and a caret of 3.
            shown = shown[..caret] + composing + shown[caret..];
            caret += InputContent.IsMasked(ContentType) ? InputContent.MaskedIndex(_composition, cursor) : cursor;
            selStart = selEnd = caret;
        }
        return shown;
    }

    internal int TextIndexFromDisplay(int index) =>
        InputContent.IsMasked(ContentType) ? InputContent.MaskedToText(_text, index) : Math.Clamp(index, 0, _text.Length);

    internal bool ShowsCaret => IsFocused;

    /// <summary>
    /// Null counts as empty. Text that comes out equal to the current one changes nothing and
    /// raises no event, so a listener may write the same text back without looping.
    /// </summary>
    private void SetText(string value, bool notify)
    {
        value = InputContent.Filter(value ?? "", ContentType);
        // Cut after filtering, so that characters the filter removes do not use up the limit.
        value = Limit(value);
        if (value == _text)
            return;
        _text = value;
        // Both indexes were made for the previous text and may lie past the end of a shorter one,
        // so they are fitted before the view or a listener reads them.
        _caret = InputContent.Snap(_text, _caret);
        _anchor = InputContent.Snap(_text, _anchor);
        Changed();
        if (notify)
            ValueChanged?.Invoke(_text);
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit)
            return value;
        // The first unit to be dropped tells whether the cut falls inside a pair. With a limit of
        // 3, two letters and an emoji make 4 units; unit 3 is a low surrogate, so the cut moves
        // back to 2 and the whole emoji goes.
        var cut = CharacterLimit;
        if (char.IsLowSurrogate(value[cut]) && cut > 0)
            cut--;
        return value[..cut];
    }

    /// <summary>A setting that changes how the text is laid out or drawn: the view shapes and draws it again.</summary>
    private void Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _view?.Invalidate();
    }

    private void Changed()
    {
        // A composition hides the placeholder too, although _text is still empty then.
        if (Placeholder is not null)
            Placeholder.GameObject.SetActive(_text.Length == 0 && _composition.Length == 0);
        _view?.Invalidate();
    }
}
