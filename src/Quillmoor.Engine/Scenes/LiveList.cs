namespace Quillmoor.Engine.Scenes;

/// <summary>
/// Components in the order they became live. Removal takes the same time at any count: a component
/// knows its slot and leaves a hole there, and the holes are closed up, order kept, before the next
/// walk or once half the slots are holes.
/// </summary>
internal sealed class LiveList
{
    private readonly LiveLane _lane;
    private readonly Dictionary<Component, int> _leftThisWalk = [];
    private Component?[] _items = new Component?[16];
    private int _end;
    private int _holes;
    private int _walking;

    public LiveList(LiveLane lane) => _lane = lane;

    public int Count => _end - _holes;

    public void Add(Component component)
    {
        ref var slot = ref component.SlotIn(_lane);
        if (slot >= 0)
            return;
        // Off and on again within one walk: back in its old slot, so it keeps its turn in this walk.
        if (_walking > 0 && _leftThisWalk.Remove(component, out var old) && _items[old] is null)
        {
            slot = old;
            _items[old] = component;
            _holes--;
            return;
        }
        if (_end == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        slot = _end;
        _items[_end++] = component;
    }

    public void Remove(Component component)
    {
        ref var slot = ref component.SlotIn(_lane);
        if (slot < 0)
            return;
        if (_walking > 0)
            _leftThisWalk[component] = slot;
        _items[slot] = null;
        slot = -1;
        _holes++;
        if (_walking == 0 && _holes >= 16 && _holes * 2 >= _end)
            Compact();
    }

    /// <summary>
    /// Calls every component that was in the list when the walk began and is still in it when its turn
    /// comes, in order; one taken out and put back meanwhile is still in it. Those added meanwhile wait
    /// for the next walk.
    /// </summary>
    public void ForEach(Action<Component> call)
    {
        if (_walking == 0 && _holes > 0)
            Compact();
        var end = _end;
        _walking++;
        try
        {
            for (var i = 0; i < end; i++)
            {
                if (_items[i] is { } component)
                    call(component);
            }
        }
        finally
        {
            if (--_walking == 0)
                _leftThisWalk.Clear();
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _end; i++)
        {
            if (_items[i] is not { } component)
                continue;
            component.SlotIn(_lane) = kept;
            _items[kept++] = component;
        }
        Array.Clear(_items, kept, _end - kept);
        _end = kept;
        _holes = 0;
    }
}
