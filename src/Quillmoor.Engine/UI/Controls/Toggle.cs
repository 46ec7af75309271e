/*
 * Flips on a click and, when in a group, switches the others off. Clicks and both setters meet in
 * Set, which ignores an unchanged value; turning on calls the group's TurnOthersOff, which comes
 * back into Set on the other toggles with false. That second round goes no further, because only
 * turning on reaches the group.
 */
using Quillmoor.Engine.UI.Input;

namespace Quillmoor.Engine.UI.Controls;

/// <summary>An on/off control. Toggles in one group act as tabs: exactly one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            // Leaving first keeps the toggle from being listed twice when the same group is set
            // again.
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public event Action<bool>? ValueChanged;

    /// <summary>Changes the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable() || e.IsDragging)
            return;
        // A click cannot turn off the one that is on. The check is here and not in Set, since
        // TurnOthersOff needs Set to turn toggles off.
        if (_group is not null && _isOn)
            return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        // The others go off before this toggle reports, so their listeners hear false before its
        // own hear true.
        if (value)
            _group?.TurnOthersOff(this, notify);
        Refresh();
        // Refresh repaints only when the selection state changes, and being on or off is not part
        // of that state.
        GameObject.Repaint();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    protected internal override void OnDestroy() => _group?.Remove(this);
}

public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Add(Toggle toggle) => _toggles.Add(toggle);

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        // Iterates over a copy, because a listener called in the loop may move a toggle to another
        // group and so change the list.
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle == keep)
                continue;
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
    }
}
