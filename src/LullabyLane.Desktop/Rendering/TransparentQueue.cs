using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Everything blended over the opaque world, from every pass, in one order: render queue, then sorting order, then
/// far to near, so nearer glass and sparkles cover farther ones. Passes add entries by their own index and draw them
/// when the queue reaches them.
/// </summary>
internal sealed class TransparentQueue
{
    /// <summary>The queue of what has no material to say otherwise: the engine's transparent one.</summary>
    public const int DefaultQueue = 3000;

    public enum Kind : byte
    {
        Mesh,
        Sprite,
        Line,
        Label,
        Particles,
    }

    public readonly record struct Entry(Kind Kind, int Index, int Queue, int Order, float Depth, int Sequence);

    private static readonly Comparison<Entry> Order = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Entry> _entries = new(256);

    public int Count => _entries.Count;

    public Entry this[int index] => _entries[index];

    public void Clear() => _entries.Clear();

    public void Add(Kind kind, int index, int queue, int order, float depth) =>
        _entries.Add(new Entry(kind, index, queue, order, depth, _entries.Count));

    /// <summary>Adds a sprite, line or label by its pass's index if its box is in view; false when it is not.</summary>
    public bool AddIfSeen(Kind kind, int index, Renderer renderer, in ViewConstants view)
    {
        var bounds = renderer.WorldBounds;
        if (!view.Frustum.Intersects(bounds)) return false;
        Add(kind, index, renderer.SharedMaterial?.RenderQueue ?? DefaultQueue, renderer.SortingOrder, view.DepthOf(bounds.Center));
        return true;
    }

    /// <summary>Equal keys keep the order they were added in.</summary>
    public void Sort() => _entries.Sort(Order);
}
