namespace LullabyLane.Engine.Rendering;

/// <summary>
/// A few values keyed by property id, searched in a row: materials carry a handful of properties, where a row beats
/// a hash table, and plain arrays let a template copy clone it. Growing is the only allocation.
/// </summary>
[Serializable]
internal sealed class PropertyTable<T>
{
    private int[] ids = [];
    private T[] values = [];
    private int count;

    public int Count => count;

    public bool TryGet(int id, out T value)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = values[i];
        return true;
    }

    public bool Contains(int id) => IndexOf(id) >= 0;

    public void Set(int id, T value)
    {
        int i = IndexOf(id);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }
        if (count == ids.Length)
        {
            int size = Math.Max(4, count * 2);
            Array.Resize(ref ids, size);
            Array.Resize(ref values, size);
        }
        ids[count] = id;
        values[count++] = value;
    }

    public void Clear()
    {
        Array.Clear(values, 0, count);
        count = 0;
    }

    public void CopyFrom(PropertyTable<T> source)
    {
        Clear();
        for (int i = 0; i < source.count; i++) Set(source.ids[i], source.values[i]);
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return i;
        return -1;
    }
}
