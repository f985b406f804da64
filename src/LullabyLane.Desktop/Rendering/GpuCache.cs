namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// GPU copies of engine objects, made on first use and remade when the object's version moves. What no drawn
/// frame has asked for lately is freed by <see cref="FreeUnusedSince"/>, so a level's meshes go with the level.
/// </summary>
internal abstract class GpuCache<TKey, TEntry> : IDisposable where TKey : class where TEntry : class
{
    private sealed class Slot
    {
        public TEntry? Entry;
        public int Version;
        public long LastFrame;
    }

    private readonly Dictionary<TKey, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> _doomed = new();

    /// <summary>The GPU copy for this frame, uploading or refreshing it as needed; null when the object cannot be drawn.</summary>
    protected TEntry? Lookup(TKey key, int version, long frame)
    {
        if (!_slots.TryGetValue(key, out var slot))
        {
            slot = new Slot { Entry = Create(key), Version = version };
            _slots.Add(key, slot);
        }
        else if (slot.Version != version)
        {
            slot.Entry = slot.Entry is null ? Create(key) : Refresh(key, slot.Entry);
            slot.Version = version;
        }
        slot.LastFrame = frame;
        return slot.Entry;
    }

    /// <summary>Uploads a new copy; null (after a log line) when the object is unfit to draw.</summary>
    protected abstract TEntry? Create(TKey key);

    /// <summary>Brings a copy up to date after its object changed; may free it and return a new one, or null.</summary>
    protected abstract TEntry? Refresh(TKey key, TEntry entry);

    protected abstract void Free(TEntry entry);

    /// <summary>Frees every copy not used since <paramref name="frame"/>.</summary>
    public void FreeUnusedSince(long frame)
    {
        _doomed.Clear();
        foreach (var (key, slot) in _slots)
            if (slot.LastFrame < frame) _doomed.Add(key);
        foreach (var key in _doomed)
        {
            if (_slots.Remove(key, out var slot) && slot.Entry is not null) Free(slot.Entry);
        }
        _doomed.Clear();
    }

    public void Dispose() => FreeUnusedSince(long.MaxValue);
}
