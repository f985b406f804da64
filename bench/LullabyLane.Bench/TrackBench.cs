using System.Diagnostics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Bench;

/// <summary>
/// The track's share of a level load: the tables a level scene builds, then every shipped layout read into a
/// template (checked and built, from cold for the first) and copied into a scene, as a sub-level's spawn does.
/// </summary>
public static class TrackBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(new MemoryLog());
        var world = host.World;
        GameBoot.Install(world);

        var watch = Stopwatch.StartNew();
        TrackTables.Pickables(world);
        TrackTables.Gates(world);
        Console.WriteLine($"tables (pickables and gates, from cold): {watch.Elapsed.TotalMilliseconds:F1} ms");
        var again = Measure.Repeat(2, 10, () =>
        {
            TrackTables.Pickables(world);
            TrackTables.Gates(world);
        });
        Console.WriteLine($"tables again (a later level scene): {again.MillisecondsPerRun:F2} ms, {again.BytesPerRun / 1024:F0} KB");

        var folder = Path.Combine(World.DefaultContentFolder, TrackReader.Folder);
        foreach (var file in Directory.GetFiles(folder, "*.json").Order())
        {
            string path = TrackReader.Folder + Path.GetFileName(file), text = File.ReadAllText(file);
            watch.Restart();
            var template = TrackReader.Read(world, path, text)!;
            double read = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            var copy = world.Instantiate(template);
            double instantiate = watch.Elapsed.TotalMilliseconds;
            int objects = Count(copy);
            world.DestroyImmediate(copy);
            Console.WriteLine($"{Path.GetFileName(file),-16} read {read,6:F1} ms  copy {instantiate,6:F1} ms  {objects,5} objects");
        }
    }

    private static int Count(SceneObject root)
    {
        int n = 1;
        foreach (var child in root.Transform.Children) n += Count(child.Object);
        return n;
    }
}
