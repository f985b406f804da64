namespace LullabyLane.Engine.Core;

/// <summary>
/// Components that take one per-frame moment: lower run orders first (<see cref="RunOrderAttribute"/>), registration
/// order within one. Removal leaves a hole that is closed after the pass, so components may enable, disable or destroy
/// others mid-pass without allocation; one added mid-pass runs in that pass unless its order has already had its turn.
/// </summary>
internal sealed class UpdateList
{
    private readonly int _slotKind;
    // One group per run order met so far, lowest first; almost every component is in the group of order 0.
    private Group[] _groups = [];
    private int _depth;

    public UpdateList(int slotKind) => _slotKind = slotKind;

    public void Add(Component c)
    {
        if (c.Slots[_slotKind] >= 0) return;
        GroupOf(c.Hooks.Order).Add(c, _slotKind);
    }

    public void Remove(Component c)
    {
        if (c.Slots[_slotKind] < 0) return;
        var group = GroupOf(c.Hooks.Order);
        group.Remove(c, _slotKind);
        if (_depth == 0) group.Compact(_slotKind);
    }

    /// <summary>Calls the moment on every component present at the start of the pass (and those added during it), order by order.</summary>
    public void Run(Lifecycle lifecycle, Moment moment)
    {
        _depth++;
        try
        {
            // Walked by order rather than by position, so a group made during the pass can never shift the walk.
            for (var group = Next(int.MinValue, inclusive: true); group is not null; group = Next(group.Order, inclusive: false))
                group.Run(lifecycle, moment);
        }
        finally
        {
            _depth--;
            if (_depth == 0)
                foreach (var group in _groups) group.Compact(_slotKind);
        }
    }

    private Group? Next(int order, bool inclusive)
    {
        foreach (var group in _groups)
            if (inclusive ? group.Order >= order : group.Order > order) return group;
        return null;
    }

    private Group GroupOf(int order)
    {
        int at = 0;
        while (at < _groups.Length && _groups[at].Order < order) at++;
        if (at < _groups.Length && _groups[at].Order == order) return _groups[at];
        var made = new Group(order);
        var groups = new Group[_groups.Length + 1];
        Array.Copy(_groups, groups, at);
        groups[at] = made;
        Array.Copy(_groups, at, groups, at + 1, _groups.Length - at);
        _groups = groups;
        return made;
    }

    /// <summary>The components of one run order; a component's slot is its place in its group.</summary>
    private sealed class Group(int order)
    {
        private Component?[] _items = new Component?[64];
        private int _count;
        private int _holes;

        public int Order { get; } = order;

        public void Add(Component c, int slotKind)
        {
            if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
            c.Slots[slotKind] = _count;
            _items[_count++] = c;
        }

        public void Remove(Component c, int slotKind)
        {
            _items[c.Slots[slotKind]] = null;
            c.Slots[slotKind] = -1;
            _holes++;
        }

        public void Run(Lifecycle lifecycle, Moment moment)
        {
            for (int i = 0; i < _count; i++)
            {
                var c = _items[i];
                if (c is not null) lifecycle.Call(c, moment);
            }
        }

        public void Compact(int slotKind)
        {
            if (_holes == 0) return;
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                var c = _items[r];
                if (c is null) continue;
                c.Slots[slotKind] = w;
                _items[w++] = c;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = 0;
        }
    }
}
