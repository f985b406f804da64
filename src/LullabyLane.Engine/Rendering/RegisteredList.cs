using System.Collections;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// The enabled components of one kind that a system keeps as they enable and disable, in the order they arrived.
/// Read-only outside the engine; <c>foreach</c> over it allocates nothing.
/// </summary>
public sealed class RegisteredList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public bool Contains(T item) => _items.Contains(item);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Remove(T item) => _items.Remove(item);

    /// <summary>Stable insertion sort: lists are short and nearly sorted, and equal keys keep their arrival order.</summary>
    internal void Sort(Comparison<T> comparison)
    {
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && comparison(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }
}
