using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Flow;

namespace LullabyLane.Bench;

/// <summary>
/// What a running level allocates, frame by frame, headless with the good bot playing each level scene: from three
/// seconds after the first touch until the run leaves the running state (or a minute has passed). It prints the
/// mean bytes per frame, the quietest window of five seconds (a collection that retires a half-used allocation
/// buffer counts its tail once; garbage made every frame shows in every window), how many frames allocated at all
/// and the largest of them, with its time into the run.
/// </summary>
public static class RunAllocBench
{
    private const int SettleFrames = 180, MaxFrames = 3600, Window = 300;

    public static void Run() => RunBench.OnEachLevel(Measure);

    private static void Measure(HeadlessHost host, int scene)
    {
        var level = RunBench.OpenLevel(host, scene, out _, out _);
        while (level.State == LevelState.Menu) host.Step();
        host.Step(SettleFrames);
        Report(scene, level, MeasureRunning(host, level));
    }

    private readonly record struct Figures(int Frames, long Total, long Quietest, int Allocating, long Largest, int LargestAt);

    private static Figures MeasureRunning(HeadlessHost host, GameManager level)
    {
        long total = 0, windowBytes = 0, quietest = long.MaxValue, largest = 0;
        int frames = 0, allocating = 0, largestAt = 0;
        while (level.IsAlive() && level.State == LevelState.Running && frames < MaxFrames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            total += bytes;
            windowBytes += bytes;
            if (bytes > 0) allocating++;
            if (bytes > largest) (largest, largestAt) = (bytes, frames);
            if (frames % Window == 0)
            {
                quietest = Math.Min(quietest, windowBytes);
                windowBytes = 0;
            }
        }
        return new Figures(frames, total, quietest, allocating, largest, largestAt);
    }

    private static void Report(int scene, GameManager level, Figures f)
    {
        var (frames, total, quietest, allocating, largest, largestAt) = f;
        string quiet = quietest == long.MaxValue ? "no whole window" : $"{quietest / (double)Window:F1} B/frame";
        Console.WriteLine($"level {scene}: {frames} running frames, mean {total / (double)Math.Max(1, frames):F1} B/frame, quietest {Window / 60} s {quiet}; " +
                          $"{allocating} frames allocated, the largest {largest} B at {(SettleFrames + largestAt) / 60f:F1} s into the run; ended {(level.IsAlive() ? level.State : "unloaded")}");
    }
}
