using Quillmoor.Engine.Scenes;

namespace Quillmoor.Engine.UI.Controls;

// Items that change under rows already in sight: a list pushed anew, lines dropped from the front.
public sealed partial class VirtualList
{
    private readonly Dictionary<GameObject, object> _keys = [];

    /// <summary>What the item at an index is, so that a row stays with its item when the items change; null keeps rows by index.</summary>
    public Func<int, object>? KeyOf { get; init; }

    /// <summary>
    /// The items changed: sets their count, measures them again, and binds every row in sight anew,
    /// each row staying with the item it showed (by <see cref="KeyOf"/>) wherever that item went.
    /// </summary>
    public void Reload(int count)
    {
        var before = _shown;
        _shown = [];
        _heights.Clear();
        _tops.RemoveRange(1, _tops.Count - 1);
        while (_heights.Count < count)
            Append(_measuredWidth);

        Dictionary<object, int>? places = null;
        if (KeyOf is not null && before.Count > 0)
        {
            places = new Dictionary<object, int>(count);
            for (var i = 0; i < count; i++)
                places.TryAdd(KeyOf(i), i);
        }
        foreach (var (index, row) in before)
        {
            var at = places is null ? index : _keys.TryGetValue(row, out var key) && places.TryGetValue(key, out var place) ? place : -1;
            if (at >= 0 && at < count && _shown.TryAdd(at, row))
                Bind(row, at);
            else
                Park(row);
        }
        Engine.MarkLayoutDirty();
    }

    /// <summary>Drops the first items, as a bounded log drops its oldest lines; the rows left keep their content and what is read stays in place.</summary>
    public void RemoveFirst(int count)
    {
        count = Math.Min(count, _heights.Count);
        if (count <= 0)
            return;
        var removed = _tops[count];
        _heights.RemoveRange(0, count);
        _tops.RemoveRange(1, _tops.Count - 1);
        foreach (var height in _heights)
            _tops.Add(_tops[^1] + height + Spacing);

        var before = _shown;
        _shown = [];
        foreach (var (index, row) in before)
        {
            if (index < count)
                Park(row);
            else
                _shown[index - count] = row;
        }
        Engine.MarkLayoutDirty();
        // What is read stays in place: the view moves up with the rows, in the same pass that lays them out.
        View.ShiftBack(removed);
    }

    /// <summary>Fills a row; a press held on it is cancelled unless the row still shows the same item.</summary>
    private void Bind(GameObject row, int index)
    {
        var key = KeyOf?.Invoke(index);
        if (key is null || !_keys.TryGetValue(row, out var before) || !before.Equals(key))
            Engine.Ui.CancelPress(row);
        BindRow(row, index);
        if (key is not null)
            _keys[row] = key;
    }
}
