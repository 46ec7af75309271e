using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>
/// A choice from a list. Tapping opens the list above everything else, built by <see cref="BuildList"/>;
/// a tap outside it closes it without a change.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> _options = [];
    private int _value;
    private GameObject? _open;

    public IReadOnlyList<string> Options => _options;

    public int Value
    {
        get => _value;
        set => Select(value, notify: true);
    }

    /// <summary>Shows the chosen option's text.</summary>
    public Label? Caption { get; set; }

    /// <summary>Builds the open list under the given overlay (which already closes on an outside tap);
    /// each option's button should call <see cref="Choose"/>.</summary>
    public Action<Dropdown, GameObject>? BuildList { get; set; }

    public bool IsOpen => _open.IsAlive();

    public event Action<int>? ValueChanged;

    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        Select(Math.Clamp(_value, 0, Math.Max(0, _options.Count - 1)), notify: false);
        ShowCaption();
    }

    public void SetValueWithoutNotify(int value) => Select(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable() && !e.IsDragging)
            Open();
    }

    public void Open()
    {
        if (IsOpen || BuildList is null || _options.Count == 0)
            return;
        var overlay = new GameObject(Engine, "DropdownOverlay");
        overlay.AddComponent<Canvas>().SortOrder = 10_000;
        overlay.Rect.Stretch();
        var blocker = overlay.AddComponent<Image>();
        blocker.Color = SkiaSharp.SKColors.Black.WithAlpha(90);
        overlay.AddComponent<Button>().AddListener(Close);
        _open = overlay;
        BuildList(this, overlay);
    }

    public void Choose(int index)
    {
        Close();
        Select(index, notify: true);
    }

    public void Close()
    {
        if (_open.IsAlive())
            GameObject.Destroy(_open);
        _open = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Select(int index, bool notify)
    {
        if (_options.Count == 0)
            index = 0;
        else
            index = Math.Clamp(index, 0, _options.Count - 1);
        var changed = index != _value;
        _value = index;
        ShowCaption();
        if (changed && notify)
            ValueChanged?.Invoke(index);
    }

    private void ShowCaption()
    {
        if (Caption is not null)
            Caption.Text = _value < _options.Count ? _options[_value] : "";
    }
}
