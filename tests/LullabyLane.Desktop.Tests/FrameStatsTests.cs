namespace LullabyLane.Desktop.Tests;

public class FrameStatsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(999)]
    [InlineData(200_000)]
    public void Median_p95_and_max_match_the_frames_after_the_warm_up(int frames)
    {
        var stats = new FrameStats();
        // Slow first frames (caches, compilation) are not what the run is like.
        for (int i = 0; i < 10; i++) stats.Add(500);
        // 7919 is prime and divides neither 999 nor 200,000, so the remainder takes each value
        // below the frame count once: evenly spread times from 0.2 to under 40.2, out of order.
        var times = Enumerable.Range(0, frames).Select(i => 0.2 + 40.0 * (i * 7919L % frames) / frames).ToArray();
        foreach (double t in times) stats.Add(t);

        var sorted = times.Order().ToArray();
        // Nearest rank: with 999 samples the median is index ceil(499.5) - 1 = 499; a single
        // sample gives index 0.
        double Exact(double q) => sorted[(int)Math.Ceiling(sorted.Length * q) - 1];
        Assert.Equal(Exact(0.5), stats.Quantile(0.5), Exact(0.5) * 0.01);
        Assert.Equal(Exact(0.95), stats.Quantile(0.95), Exact(0.95) * 0.01);
        Assert.Equal(sorted[^1], stats.Max);
        Assert.Equal(times.Average(), stats.Mean, 6);
    }

    [Fact]
    public void A_run_of_any_length_keeps_the_same_memory()
    {
        var stats = new FrameStats();
        // These adds come before the count starts, so first-use allocations stay out of it.
        for (int i = 0; i < 1000; i++) stats.Add(i % 17);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2_000_000; i++) stats.Add(i % 17 * 0.5 + 0.1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Keeping each frame would take megabytes here; the histogram takes nothing more.
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes for two million frames");
        Assert.Contains("median", stats.Summary("test"));
    }

    [Fact]
    public void A_capped_frame_reports_its_work_apart_from_its_interval()
    {
        var stats = new FrameStats();
        // A 60 fps cap: every frame lasts 16.7 ms, though its work took 2 to 4 ms.
        for (int i = 0; i < 200; i++) stats.Add(16.7, 2 + i % 3);

        Assert.Equal(16.7, stats.Quantile(0.5), 0.1);
        Assert.Equal(3, stats.WorkQuantile(0.5), 0.05);
        Assert.Equal(4, stats.WorkQuantile(0.95), 0.05);
        Assert.Contains("work (start to drawn", stats.Summary("test"));
        // Headless there is no wait, so no second figure that only repeats the first.
        var headless = new FrameStats();
        for (int i = 0; i < 20; i++) headless.Add(1.5);
        Assert.DoesNotContain("work (", headless.Summary("test"));
    }
}
