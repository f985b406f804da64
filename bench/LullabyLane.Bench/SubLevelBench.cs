using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;

namespace LullabyLane.Bench;

/// <summary>
/// How many times faster than real time a whole sub-level plays headless: each level scene's menu touched by the good
/// bot, then every frame from the first of the run to its end (the finish, an ending, a fail). Wall time is what a
/// test run waits for; processor time counts every thread of the process, the collector's too, so a loaded machine
/// that stretches the wall time shows as a gap between the two. Every level plays twice: the first round meets code
/// the runtime has not optimised yet, as a fresh process does; the second shows the steady pace of a long test run.
/// As in the executable's headless run, nothing draws the world, so the work only the eye needs is left undone.
/// </summary>
public static class SubLevelBench
{
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        foreach (var round in new[] { "first round", "second round" })
        {
            double played = 0, wall = 0, processor = 0;
            RunBench.OnEachLevel((host, scene) =>
            {
                var (p, w, c) = Play(host, scene);
                played += p;
                wall += w;
                processor += c;
            });
            Console.WriteLine($"{round}, all levels: {played:F0} s of play in {wall:F2} s wall ({played / wall:F0}x real time), {processor:F2} s of processor ({played / processor:F0}x)");
        }
    }

    private static (double Played, double Wall, double Processor) Play(HeadlessHost host, int scene)
    {
        host.World.System<RenderSystem>().Undrawn = true;
        var level = RunBench.OpenLevel(host, scene, out _, out _);
        while (level.State == LevelState.Menu) host.Step();

        using var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        int frames = RunBench.PlayToEnd(host, level);
        double wall = watch.Elapsed.TotalSeconds;
        process.Refresh();
        double processor = (process.TotalProcessorTime - processorBefore).TotalSeconds;
        double played = frames * FrameTime;
        Console.WriteLine($"level {scene}: {played:F0} s of play in {wall:F2} s wall ({played / wall:F0}x real time, {wall * 1000 / frames:F3} ms a frame), " +
                          $"{processor:F2} s of processor ({played / processor:F0}x); ended {level.State}");
        return (played, wall, processor);
    }
}
