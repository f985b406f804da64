/*
 * Times the making of the game's art from cold on a headless host, then the building of the
 * showroom scene. The order matters: with the art made first, its cost stays out of the showroom's
 * figure.
 */
using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Showroom;

namespace LullabyLane.Bench;

/// <summary>The art kit made by code: every template and icon from cold (once per process, as at start-up), then the whole showroom built.</summary>
public static class ContentBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(new MemoryLog());
        var world = host.World;
        GameBoot.Install(world);

        var watch = Stopwatch.StartNew();
        Icons.DrawAll();
        double icons = watch.Elapsed.TotalMilliseconds;
        int templates = 0;
        foreach (var (path, _) in ContentCatalog.Templates)
        {
            world.Content.Load(path);
            templates++;
        }
        // The watch has run on since before the icons, so this is the total: 100 ms here with
        // icons at 40 gives templates 60.
        double all = watch.Elapsed.TotalMilliseconds;
        Console.WriteLine($"cold start: {Icons.Size}px icons {icons:F0} ms, then {templates} templates {all - icons:F0} ms, in all {all:F0} ms");

        watch.Restart();
        world.Scenes.LoadAsync(world.Scenes.IndexOf(ShowroomScene.SceneName));
        host.Step();
        Console.WriteLine($"showroom (every page built, kit already made): {watch.Elapsed.TotalMilliseconds:F0} ms");
    }
}
