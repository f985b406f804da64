/*
 * Fills a headless world with endlessly swinging tweens and times whole host steps, so the printed
 * cost includes the rest of the frame too.
 */
using System.Numerics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Bench;

/// <summary>10,000 concurrent tweens (half moves, half float yo-yos) advanced once a frame.</summary>
public static class TweenBench
{
    public static void Run()
    {
        const int count = 10_000;
        using var host = new HeadlessHost(new MemoryLog());
        var world = host.World;
        var values = new float[count / 2];
        for (int i = 0; i < count / 2; i++)
        {
            var t = world.CreateObject($"t{i}").Transform;
            t.LocalMove(new Vector3(i, 1, 2), 5f).SetLoops(-1, LoopType.Yoyo);
            // The lambdas capture k, a fresh variable in each pass; capturing i would share one
            // variable that ends at 5,000, past the last index of values.
            int k = i;
            world.Tweens.To(() => values[k], v => values[k] = v, 1f, 3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        var r = Measure.Repeat(warmup: 60, runs: 300, () => host.Step());
        Console.WriteLine($"{count} tweens: {r.MillisecondsPerRun:F3} ms/frame, {r.BytesPerRun:F0} B allocated/frame");
    }
}
