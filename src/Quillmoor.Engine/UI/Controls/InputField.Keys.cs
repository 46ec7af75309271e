/*
 * Turns keys, typed text and compositions into caret moves and edits of the field. OnKey returns
 * true for the keys it handles; edits end in Erase or ReplaceSelection, which build the new
 * string, collapse the selection and then call SetText and Changed. A composition is held apart
 * from the text until OnTextInput delivers the final characters.
 */
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

public sealed partial class InputField
{
    public bool OnKey(KeyEvent e)
    {
        // Arrows follow the screen, so in right-to-left text Left moves forward through the
        // string.
        var rtl = _view?.RightToLeft ?? false;
        switch (e.Key)
        {
            case Key.Left:
                Step(rtl ? 1 : -1, e);
                return true;
            case Key.Right:
                Step(rtl ? -1 : 1, e);
                return true;
            case Key.Home:
                MoveCaret(0, e.Shift);
                return true;
            case Key.End:
                MoveCaret(_text.Length, e.Shift);
                return true;
            case Key.Backspace:
                Erase(forward: false);
                return true;
            case Key.Delete:
                Erase(forward: true);
                return true;
            case Key.A when e.Control:
                SelectAll();
                return true;
            case Key.C when e.Control:
                Copy();
                return true;
            case Key.X when e.Control:
                Copy();
                // Copy skips masked content, so cutting it would delete text that never reached
                // the clipboard.
                if (!InputContent.IsMasked(ContentType))
                    ReplaceSelection("");
                return true;
            case Key.V when e.Control:
                // Filter drops control characters, so line breaks become spaces first; otherwise
                // "a\nb" would be pasted as "ab".
                if (Engine.Platform.Clipboard.GetText() is { Length: > 0 } pasted)
                    ReplaceSelection(pasted.ReplaceLineEndings(" "));
                return true;
            case Key.Enter:
                // Submitted listeners run before the enclosing form is submitted.
                Submitted?.Invoke(_text);
                GameObject.GetComponentInParent<Form>()?.Submit();
                return true;
            case Key.Escape:
                Engine.Ui.Focus(null);
                return true;
            default:
                return false;
        }
    }

    public void OnTextInput(string text)
    {
        _composition = "";
        ReplaceSelection(text);
    }

    public void OnComposition(string text, int cursor)
    {
        _composition = text ?? "";
        _compositionCursor = cursor;
        Changed();
    }

    private void Step(int direction, KeyEvent e)
    {
        var (start, end) = Selection;
        // Without Shift, an arrow only collapses a selection to its edge: from 2 to 5, a forward
        // step puts the caret at 5, not 6.
        if (!e.Shift && start != end)
        {
            MoveCaret(direction < 0 ? start : end);
            return;
        }
        MoveCaret(direction < 0 ? InputContent.Previous(_text, _caret) : InputContent.Next(_text, _caret), e.Shift);
    }

    private void Erase(bool forward)
    {
        var (start, end) = Selection;
        if (start == end)
        {
            if (forward)
                end = InputContent.Next(_text, end);
            else
                start = InputContent.Previous(_text, start);
        }
        // Nothing lies before or after the caret to erase, so no change is reported.
        if (start == end)
            return;
        var next = _text[..start] + _text[end..];
        // Moved before SetText, as the old caret may lie past the end of the shorter text.
        _caret = _anchor = start;
        SetText(next, notify: true);
        Changed();
    }

    private void ReplaceSelection(string typed)
    {
        typed = InputContent.Filter(typed, ContentType);
        var (start, end) = Selection;
        // Selected text is about to go, so it frees room: limit 10, length 9 and 3 selected leave
        // 4.
        var room = CharacterLimit > 0 ? CharacterLimit - (_text.Length - (end - start)) : int.MaxValue;
        if (typed.Length > room)
        {
            var cut = Math.Max(0, room);
            // Steps back so the limit can't split a surrogate pair.
            if (cut > 0 && cut < typed.Length && char.IsLowSurrogate(typed[cut]))
                cut--;
            typed = typed[..cut];
        }
        // Empty input still goes on when there is a selection, which is how cutting removes it.
        if (typed.Length == 0 && start == end)
            return;
        var next = _text[..start] + typed + _text[end..];
        _caret = _anchor = start + typed.Length;
        SetText(next, notify: true);
        Changed();
    }

    private void Copy()
    {
        var (start, end) = Selection;
        if (end > start && !InputContent.IsMasked(ContentType))
            Engine.Platform.Clipboard.SetText(_text[start..end]);
    }
}
