using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Layout;
using SkiaSharp;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>
/// The content of a scroll view with many rows: only the rows in sight exist, recycled as the view
/// scrolls. Row heights are measured once each (when the width changes, again) and summed.
/// </summary>
public sealed partial class VirtualList : Component, ILayoutGroup
{
    private readonly List<float> _heights = [];
    private readonly List<float> _tops = [0];
    private Dictionary<int, GameObject> _shown = [];
    private readonly Stack<GameObject> _spare = new();
    private float _measuredWidth = -1;

    public required ScrollView View { get; init; }

    /// <summary>Makes an empty row under the list.</summary>
    public required Func<GameObject, GameObject> CreateRow { get; init; }

    /// <summary>Fills a row with the item at an index.</summary>
    public required Action<GameObject, int> BindRow { get; init; }

    /// <summary>The height of the item at an index for a width; null gives every row <see cref="RowHeight"/>.</summary>
    public Func<int, float, float>? MeasureRow { get; init; }

    public float RowHeight { get; init; } = 80;

    public float Spacing { get; init; }

    /// <summary>Space around the rows, inside the list.</summary>
    public Thickness Padding { get; init; }

    public int Count => _heights.Count;

    public int ShownRows => _shown.Count;

    /// <summary>Sets how many items there are; rows already measured keep their heights.</summary>
    public void SetCount(int count)
    {
        if (count < _heights.Count)
        {
            _heights.RemoveRange(count, _heights.Count - count);
            _tops.RemoveRange(count + 1, _tops.Count - count - 1);
            foreach (var index in _shown.Keys.Where(i => i >= count).ToList())
                Recycle(index);
        }
        while (_heights.Count < count)
            Append(_measuredWidth);
        Engine.MarkLayoutDirty();
    }

    /// <summary>Forgets every row's content and binds the rows in sight again.</summary>
    public void RefreshAll()
    {
        foreach (var index in _shown.Keys.ToList())
            Recycle(index);
        _measuredWidth = -1;
        Engine.MarkLayoutDirty();
    }

    /// <summary>Where a row starts, for scrolling to it.</summary>
    public float TopOf(int index) => _tops[Math.Clamp(index, 0, _heights.Count)];

    public SKSize Measure(GameObject owner, float availableWidth)
    {
        if (float.IsFinite(availableWidth) && Math.Abs(RowWidth(availableWidth) - _measuredWidth) > 0.5f)
            Remeasure(RowWidth(availableWidth));
        return new SKSize(float.IsFinite(availableWidth) ? availableWidth : 0, _tops[^1] + Padding.Vertical - (_heights.Count > 0 ? Spacing : 0));
    }

    public void Arrange(GameObject owner, SKRect bounds)
    {
        if (Math.Abs(RowWidth(bounds.Width) - _measuredWidth) > 0.5f)
            Remeasure(RowWidth(bounds.Width));
        ShowRowsInSight(bounds, arrangeShown: true);
    }

    /// <summary>After the view scrolled the list in place: rows that left sight go, those that came in are bound and laid out.</summary>
    internal void FollowView() => ShowRowsInSight(Rect.Bounds, arrangeShown: false);

    private void ShowRowsInSight(SKRect bounds, bool arrangeShown)
    {
        var view = View.Rect.Bounds;
        var origin = bounds.Top + Padding.Top;
        var first = Math.Max(0, FindRow(view.Top - origin));
        var last = Math.Min(_heights.Count - 1, FindRow(view.Bottom - origin));

        foreach (var index in _shown.Keys.Where(i => i < first || i > last).ToList())
            Recycle(index);
        for (var i = first; i <= last && _heights.Count > 0; i++)
        {
            var shown = _shown.TryGetValue(i, out var row);
            if (!shown)
            {
                row = _spare.Count > 0 ? _spare.Pop() : CreateRow(GameObject);
                row.SetActive(true);
                Bind(row, i);
                _shown[i] = row;
            }
            if (!shown || arrangeShown)
                LayoutEngine.Arrange(row!, SKRect.Create(bounds.Left + Padding.Left, origin + _tops[i], RowWidth(bounds.Width), _heights[i]));
        }
    }

    private float RowWidth(float width) => Math.Max(0, width - Padding.Horizontal);

    private int FindRow(float y)
    {
        int low = 0, high = _heights.Count - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_tops[mid] <= y)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    private void Remeasure(float width)
    {
        var count = _heights.Count;
        _heights.Clear();
        _tops.RemoveRange(1, _tops.Count - 1);
        _measuredWidth = width;
        for (var i = 0; i < count; i++)
            Append(width);
    }

    private void Append(float width)
    {
        var index = _heights.Count;
        var height = MeasureRow is not null && width > 0 ? MeasureRow(index, width) : RowHeight;
        _heights.Add(height);
        _tops.Add(_tops[^1] + height + Spacing);
    }

    private void Recycle(int index)
    {
        if (!_shown.Remove(index, out var row))
            return;
        Park(row);
    }

    private void Park(GameObject row)
    {
        _keys.Remove(row);
        row.SetActive(false);
        _spare.Push(row);
    }
}
