/*
 * Fills a headless world with components that do almost nothing, then times whole frames, so the
 * figure per component includes the engine's own share of a step.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Bench;

/// <summary>A frame of 10,000 live components that each take a frame update.</summary>
public static class ComponentBench
{
    private sealed class Spinner : Component
    {
        private float _angle;
        protected override void OnFrame() => _angle += World.Time.DeltaTime;
    }

    private sealed class QuietLog : ILog
    {
        public void Info(string line) { }
        public void Error(string line) => Console.Error.WriteLine(line);
    }

    public static void Run()
    {
        const int count = 10_000;
        using var host = new HeadlessHost(new QuietLog());
        for (int i = 0; i < count; i++) host.World.CreateObject($"s{i}").AddComponent<Spinner>();
        var r = Measure.Repeat(warmup: 60, runs: 600, () => host.Step());
        // Milliseconds become nanoseconds by 1e6 before the split: a 1 ms frame over 10,000
        // components prints 100 ns each.
        Console.WriteLine($"{count} components: {r.MillisecondsPerRun:F3} ms/frame, {r.MillisecondsPerRun * 1e6 / count:F1} ns/component, {r.BytesPerRun:F0} B allocated/frame");
    }
}
