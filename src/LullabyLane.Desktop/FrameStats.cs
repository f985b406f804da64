namespace LullabyLane.Desktop;

/// <summary>Frame times of a run, summarised as the --frame-stats line.</summary>
public sealed class FrameStats
{
    private readonly List<double> _ms = new(4096);

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public string Summary(string label)
    {
        if (_ms.Count == 0) return $"frame stats ({label}): no frames";
        var sorted = _ms.Skip(Math.Min(10, _ms.Count / 10)).OrderBy(x => x).ToArray(); // the first frames warm caches
        if (sorted.Length == 0) sorted = _ms.OrderBy(x => x).ToArray();
        double mean = sorted.Average();
        double p95 = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        double peakMb = Environment.WorkingSet / (1024.0 * 1024.0);
        return $"frame stats ({label}): mean {mean:F2} ms ({1000 / mean:F0} fps), p95 {p95:F2} ms, max {sorted[^1]:F2} ms, working set {peakMb:F0} MB";
    }
}
