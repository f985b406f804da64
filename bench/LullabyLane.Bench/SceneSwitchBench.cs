using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Flow;

namespace LullabyLane.Bench;

/// <summary>
/// Wall time of a scene switch's load (the frame that destroys the old scene and builds the new one), fades
/// excluded: the first launch of the splash (the services and the synthesised sounds), then level to hub and back.
/// </summary>
public static class SceneSwitchBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(new MemoryLog());
        GameBoot.Install(host.World);
        var scenes = host.World.Scenes;
        Console.WriteLine($"first scene with the app's services: {Load(host, () => scenes.LoadAsync(0)):F1} ms");
        var toHub = new List<double>();
        var toLevel = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            toHub.Add(Load(host, () => scenes.LoadAsync(SceneHandler.IdleSceneName)));
            toLevel.Add(Load(host, () => scenes.LoadAsync(1 + i % SceneHandler.LevelSceneCount)));
        }
        Console.WriteLine($"level to hub: median {Median(toHub):F1} ms, max {toHub.Max():F1} ms");
        Console.WriteLine($"hub to level: median {Median(toLevel):F1} ms, max {toLevel.Max():F1} ms");
    }

    private static double Load(HeadlessHost host, Action start)
    {
        start();
        var watch = Stopwatch.StartNew();
        host.Step();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
