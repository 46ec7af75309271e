using System.Text;

namespace Quillmoor.Engine.Text.Shaping;

/// <summary>
/// Where paired tags go in a visual line: an opening tag before the leftmost cluster of the text it
/// applies to, its closing tag after the rightmost. Tags at one place nest: the wider span outside.
/// </summary>
internal sealed class TagPlaces
{
    private readonly List<(int Slot, bool Opens, int Length, int Index, RichTextTag Tag)> _tags = [];
    private bool _sorted;
    private int _next;

    /// <param name="index">The tag's place in the text, which orders tags of equal spans.</param>
    /// <param name="length">How many code points the tag's span covers.</param>
    public void Add(RichTextTag tag, int index, int length, int slot) => _tags.Add((slot, tag.Opens, length, index, tag));

    public void WriteBefore(int slot, string text, StringBuilder into) => Write(slot, opens: true, text, into);

    public void WriteAfter(int slot, string text, StringBuilder into) => Write(slot, opens: false, text, into);

    private void Write(int slot, bool opens, string text, StringBuilder into)
    {
        if (!_sorted)
        {
            _tags.Sort(static (a, b) =>
                a.Slot != b.Slot ? a.Slot.CompareTo(b.Slot)
                : a.Opens != b.Opens ? b.Opens.CompareTo(a.Opens)
                : a.Length != b.Length ? (a.Opens ? b.Length.CompareTo(a.Length) : a.Length.CompareTo(b.Length))
                : a.Index.CompareTo(b.Index));
            _sorted = true;
        }
        for (; _next < _tags.Count && _tags[_next].Slot == slot && _tags[_next].Opens == opens; _next++)
            into.Append(text, _tags[_next].Tag.Start, _tags[_next].Tag.Length);
    }
}
