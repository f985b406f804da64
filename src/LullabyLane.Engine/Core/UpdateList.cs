namespace LullabyLane.Engine.Core;

/// <summary>
/// Components that take one per-frame moment, in registration order. Removal leaves a hole that is
/// closed after the pass, so components may enable, disable or destroy others mid-pass without allocation.
/// </summary>
internal sealed class UpdateList
{
    private readonly int _slotKind;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _depth;

    public UpdateList(int slotKind) => _slotKind = slotKind;

    public void Add(Component c)
    {
        if (c.Slots[_slotKind] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        c.Slots[_slotKind] = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int slot = c.Slots[_slotKind];
        if (slot < 0) return;
        _items[slot] = null;
        c.Slots[_slotKind] = -1;
        _holes++;
        if (_depth == 0) Compact();
    }

    /// <summary>Calls the moment on every component present at the start of the pass (and any added during it).</summary>
    public void Run(Lifecycle lifecycle, Moment moment)
    {
        _depth++;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                var c = _items[i];
                if (c is not null) lifecycle.Call(c, moment);
            }
        }
        finally
        {
            _depth--;
            if (_depth == 0 && _holes > 0) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            c.Slots[_slotKind] = w;
            _items[w++] = c;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
