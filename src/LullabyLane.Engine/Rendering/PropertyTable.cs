namespace LullabyLane.Engine.Rendering;

/// <summary>
/// A few values keyed by property id, searched in a row: materials carry a handful of properties, where a row beats
/// a hash table, and plain arrays let a template copy clone it. Growing is the only allocation.
/// </summary>
[Serializable]
internal sealed class PropertyTable<T>
{
    private int[] _ids = [];
    private T[] _values = [];
    private int _count;

    public int Count => _count;

    public bool TryGet(int id, out T value)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = _values[i];
        return true;
    }

    public bool Contains(int id) => IndexOf(id) >= 0;

    public void Set(int id, T value)
    {
        int i = IndexOf(id);
        if (i >= 0)
        {
            _values[i] = value;
            return;
        }
        if (_count == _ids.Length)
        {
            int size = Math.Max(4, _count * 2);
            Array.Resize(ref _ids, size);
            Array.Resize(ref _values, size);
        }
        _ids[_count] = id;
        _values[_count++] = value;
    }

    public void Clear()
    {
        Array.Clear(_values, 0, _count);
        _count = 0;
    }

    public void CopyFrom(PropertyTable<T> source)
    {
        Clear();
        for (int i = 0; i < source._count; i++) Set(source._ids[i], source._values[i]);
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _count; i++)
            if (_ids[i] == id) return i;
        return -1;
    }
}
