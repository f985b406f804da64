using System.Diagnostics;

namespace LullabyLane.Bench;

/// <summary>Times repeated work after a warm-up and counts the bytes it allocates on this thread.</summary>
public static class Measure
{
    public readonly record struct Result(double MillisecondsPerRun, double BytesPerRun);

    public static Result Repeat(int warmup, int runs, Action work)
    {
        for (int i = 0; i < warmup; i++) work();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) work();
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Result(watch.Elapsed.TotalMilliseconds / runs, (double)bytes / runs);
    }
}
