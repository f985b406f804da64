namespace LullabyLane.Desktop;

/// <summary>Frame times of a run, and what the main thread allocated, summarised as the --frame-stats line.</summary>
public sealed class FrameStats
{
    private readonly List<double> _ms = new(4096);
    private readonly List<long> _allocatedSoFar = new(4096);
    private readonly int _collectionsAtStart = GC.CollectionCount(0);

    public int Count => _ms.Count;

    public void Add(double milliseconds)
    {
        _ms.Add(milliseconds);
        _allocatedSoFar.Add(GC.GetAllocatedBytesForCurrentThread());
    }

    public string Summary(string label)
    {
        if (_ms.Count == 0) return $"frame stats ({label}): no frames";
        int warm = Math.Min(10, _ms.Count / 10); // the first frames warm caches
        var sorted = _ms.Skip(warm).OrderBy(x => x).ToArray();
        if (sorted.Length == 0) sorted = _ms.OrderBy(x => x).ToArray();
        double mean = sorted.Average();
        double median = sorted[sorted.Length / 2];
        double p95 = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        double peakMb = Environment.WorkingSet / (1024.0 * 1024.0);
        int measured = _allocatedSoFar.Count - 1 - warm;
        // Garbage made every frame is what turns into a collection pause in the middle of a level.
        double bytesPerFrame = measured > 0 ? (_allocatedSoFar[^1] - _allocatedSoFar[warm]) / (double)measured : 0;
        int collections = GC.CollectionCount(0) - _collectionsAtStart;
        return $"frame stats ({label}): median {median:F2} ms, mean {mean:F2} ms ({1000 / mean:F0} fps), p95 {p95:F2} ms, max {sorted[^1]:F2} ms, " +
               $"allocated {bytesPerFrame:F0} B/frame, {collections} collections, working set {peakMb:F0} MB";
    }
}
