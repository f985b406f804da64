namespace LullabyLane.Desktop;

/// <summary>
/// Frame times of a run, and what the main thread allocated, summarised as the --frame-stats line. The times go
/// into a histogram of fixed size, so a run of a hundred hours costs the same 16 KB as a run of a minute.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The first frames warm caches and compile code; they would spoil the picture of the run.</summary>
    private const int WarmFrames = 10;

    // Buckets widen by 1% from a microsecond, so a median or p95 read from them is within half a percent, and
    // the last of them starts beyond seven minutes; longer frames all land there, their true maximum kept aside.
    private const double SmallestMs = 0.001;
    private const double Growth = 1.01;
    private const int BucketCount = 2000;
    private static readonly double LogGrowth = Math.Log(Growth);

    private readonly long[] _buckets = new long[BucketCount];
    private readonly double[] _warm = new double[WarmFrames];
    private readonly int _collectionsAtStart = GC.CollectionCount(0);
    private long _total;
    private long _count;
    private double _sum;
    private double _max;
    private long _allocatedAfterWarmUp;
    private long _allocatedSoFar;

    public void Add(double milliseconds)
    {
        _allocatedSoFar = GC.GetAllocatedBytesForCurrentThread();
        if (_total < WarmFrames)
        {
            _warm[_total++] = milliseconds;
            _allocatedAfterWarmUp = _allocatedSoFar;
            return;
        }
        _total++;
        _count++;
        _sum += milliseconds;
        if (milliseconds > _max) _max = milliseconds;
        _buckets[BucketOf(milliseconds)]++;
    }

    /// <summary>The mean of the frames after the warm-up (of all frames when there were no others).</summary>
    internal double Mean => _count > 0 ? _sum / _count : WarmOnes().Average();

    internal double Max => _count > 0 ? _max : WarmOnes().Max();

    /// <summary>The frame time that <paramref name="fraction"/> of the frames after the warm-up did not exceed (0.5 the median, 0.95 the p95).</summary>
    internal double Quantile(double fraction)
    {
        if (_count == 0)
        {
            var warm = WarmOnes().Order().ToArray();
            return warm[Math.Clamp((int)Math.Ceiling(warm.Length * fraction) - 1, 0, warm.Length - 1)];
        }
        long rank = Math.Clamp((long)Math.Ceiling(_count * fraction), 1, _count);
        long seen = 0;
        for (int i = 0; i < BucketCount; i++)
        {
            seen += _buckets[i];
            // The middle of the bucket on the growing scale; never more than the longest frame really was.
            if (seen >= rank) return Math.Min(_max, SmallestMs * Math.Pow(Growth, i + 0.5));
        }
        return _max;
    }

    public string Summary(string label)
    {
        if (_total == 0) return $"frame stats ({label}): no frames";
        double mean = Mean;
        double peakMb = Environment.WorkingSet / (1024.0 * 1024.0);
        // Garbage made every frame is what turns into a collection pause in the middle of a level.
        double bytesPerFrame = _count > 0 ? (_allocatedSoFar - _allocatedAfterWarmUp) / (double)_count : 0;
        int collections = GC.CollectionCount(0) - _collectionsAtStart;
        return $"frame stats ({label}): mean {mean:F2} ms ({1000 / mean:F0} fps), median {Quantile(0.5):F2} ms, p95 {Quantile(0.95):F2} ms, " +
               $"max {Max:F2} ms, allocated {bytesPerFrame:F0} B/frame, {collections} collections, working set {peakMb:F0} MB";
    }

    private IEnumerable<double> WarmOnes() => _warm.Take((int)Math.Min(_total, WarmFrames));

    private static int BucketOf(double milliseconds)
    {
        if (!(milliseconds > SmallestMs)) return 0;
        return (int)Math.Min(BucketCount - 1, Math.Log(milliseconds / SmallestMs) / LogGrowth);
    }
}
