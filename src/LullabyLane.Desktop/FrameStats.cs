namespace LullabyLane.Desktop;

/// <summary>
/// Frame times of a run, and what the main thread allocated, summarised as the --frame-stats line. Two times are
/// kept: the interval from one frame's start to the next, which a frame cap stretches, and the work of a frame,
/// from its start to the end of its drawing, which shows what the machine has to spare under the cap.
/// </summary>
public sealed class FrameStats
{
    private readonly FrameTimes _interval = new();
    private readonly FrameTimes _work = new();
    private readonly int _collectionsAtStart = GC.CollectionCount(0);
    private long _allocatedAfterWarmUp;
    private long _allocatedSoFar;
    private bool _workSeparate;

    /// <summary>A frame with nothing waited for: its work is its interval (a headless run).</summary>
    public void Add(double milliseconds) => Add(milliseconds, milliseconds);

    public void Add(double intervalMs, double workMs)
    {
        _allocatedSoFar = GC.GetAllocatedBytesForCurrentThread();
        if (_interval.Total < FrameTimes.WarmFrames) _allocatedAfterWarmUp = _allocatedSoFar;
        _workSeparate |= workMs != intervalMs;
        _interval.Add(intervalMs);
        _work.Add(workMs);
    }

    internal double Mean => _interval.Mean;
    internal double Max => _interval.Max;
    internal double Quantile(double fraction) => _interval.Quantile(fraction);
    internal double WorkQuantile(double fraction) => _work.Quantile(fraction);

    public string Summary(string label)
    {
        if (_interval.Total == 0) return $"frame stats ({label}): no frames";
        double mean = Mean;
        double peakMb = Environment.WorkingSet / (1024.0 * 1024.0);
        long counted = _interval.Count;
        // Garbage made every frame is what turns into a collection pause in the middle of a level.
        double bytesPerFrame = counted > 0 ? (_allocatedSoFar - _allocatedAfterWarmUp) / (double)counted : 0;
        int collections = GC.CollectionCount(0) - _collectionsAtStart;
        string work = _workSeparate
            ? $"; work (start to drawn, the cap's wait left out) mean {_work.Mean:F2} ms, median {_work.Quantile(0.5):F2} ms, p95 {_work.Quantile(0.95):F2} ms, max {_work.Max:F2} ms"
            : "";
        return $"frame stats ({label}): interval mean {mean:F2} ms ({1000 / mean:F0} fps), median {Quantile(0.5):F2} ms, p95 {Quantile(0.95):F2} ms, " +
               $"max {Max:F2} ms{work}; allocated {bytesPerFrame:F0} B/frame, {collections} collections, working set {peakMb:F0} MB";
    }
}
