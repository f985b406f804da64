namespace LullabyLane.Desktop;

/// <summary>
/// One kind of frame time over a run, after its warm-up, in a histogram of fixed size, so a run of a hundred hours
/// costs the same 16 KB as a run of a minute.
/// </summary>
internal sealed class FrameTimes
{
    /// <summary>The first frames warm caches and compile code; they would spoil the picture of the run.</summary>
    internal const int WarmFrames = 10;

    // Buckets widen by 1% from a microsecond, so a median or p95 read from them is within half a percent, and
    // the last of them starts beyond seven minutes; longer frames all land there, their true maximum kept aside.
    private const double SmallestMs = 0.001;
    private const double Growth = 1.01;
    private const int BucketCount = 2000;
    private static readonly double LogGrowth = Math.Log(Growth);

    private readonly long[] _buckets = new long[BucketCount];
    private readonly double[] _warm = new double[WarmFrames];
    private long _total;
    private long _count;
    private double _sum;
    private double _max;

    internal long Total => _total;

    /// <summary>Frames counted after the warm-up.</summary>
    internal long Count => _count;

    internal void Add(double milliseconds)
    {
        if (_total < WarmFrames)
        {
            _warm[_total++] = milliseconds;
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

    private IEnumerable<double> WarmOnes() => _warm.Take((int)Math.Min(_total, WarmFrames));

    private static int BucketOf(double milliseconds)
    {
        if (!(milliseconds > SmallestMs)) return 0;
        return (int)Math.Min(BucketCount - 1, Math.Log(milliseconds / SmallestMs) / LogGrowth);
    }
}
