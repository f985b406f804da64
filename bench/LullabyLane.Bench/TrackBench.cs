/*
 * Times the track code on one headless world, where the order of steps decides what counts as
 * cold. The tables come first, once cold and then repeated; next each JSON layout in the content
 * folder is read, copied and counted in file name order, so the first file also pays for whatever
 * the reader makes once. Last comes a generated layout at the parser's caps, which therefore meets
 * a warm reader. Results go to the console only, and nothing here fails on a slow time.
 */
using System.Diagnostics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Bench;

/// <summary>
/// The track's share of a level load: the tables a level scene builds, then every shipped layout read into a
/// template (checked and built, from cold for the first) and copied into a scene, as a sub-level's spawn does; then
/// the biggest layout the limits allow, which must load well within a scene switch's 50 ms.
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
            // The file's text is loaded before the watch restarts, so disk time stays out of the
            // read figure.
            string path = TrackReader.Folder + Path.GetFileName(file), text = File.ReadAllText(file);
            watch.Restart();
            var template = TrackReader.Read(world, path, text)!;
            double read = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            var copy = world.Instantiate(template);
            double instantiate = watch.Elapsed.TotalMilliseconds;
            int objects = Count(copy);
            // The copy is counted and destroyed between timings, so neither cost is measured and
            // copies do not pile up in the world from one layout to the next.
            world.DestroyImmediate(copy);
            Console.WriteLine($"{Path.GetFileName(file),-16} read {read,6:F1} ms  copy {instantiate,6:F1} ms  {objects,5} objects");
        }
        AtTheLimits(world);
    }

    // The biggest layout the reader takes: every count at its cap, read, built and copied, from warm (the kit made).
    private static void AtTheLimits(World world)
    {
        string text = Biggest();
        var problems = new List<string>();
        // This untimed parse only supplies the printed counts and problems; the loop below hands
        // the same text to the reader, which starts again from the string. A row counts as all its
        // objects, hence the sum over Row.Count.
        var layout = TrackParser.Parse("Tracks/Biggest.json", text, TrackKinds.All, problems)!;
        Console.WriteLine($"at the limits: {layout.Segments.Count} segments, {layout.Length:F0} units, {layout.Objects.Sum(o => o.Row.Count)} objects; problems: [{string.Join(" | ", problems)}]");
        for (int i = 0; i < 3; i++)
        {
            var watch = Stopwatch.StartNew();
            var template = TrackReader.Read(world, "Tracks/Biggest.json", text)!;
            double read = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            var copy = world.Instantiate(template);
            double instantiate = watch.Elapsed.TotalMilliseconds;
            world.DestroyImmediate(copy);
            Console.WriteLine($"  at the limits, run {i + 1}: read and build {read,6:F1} ms  copy {instantiate,6:F1} ms  in all {read + instantiate,6:F1} ms");
        }
    }

    private static string Biggest()
    {
        int segments = TrackParser.MostSegments;
        float length = TrackParser.MostTrackLength / segments;
        // Slopes repeat 0, 5, 0, -5, so each climb is undone two segments later, while widths
        // alternate 4 and 3.5 so that neighbouring segments always differ.
        var segs = Enumerable.Range(0, segments).Select(i => $"{{ \"length\": {length}, \"slope\": {(i % 4 == 1 ? 5 : i % 4 == 3 ? -5 : 0)}, \"width\": {(i % 2 == 0 ? 4 : 3.5)} }}");
        var objects = new List<string> { $"{{ \"kind\": \"finish\", \"z\": {TrackParser.MostTrackLength - 20} }}" };
        for (int i = 0; i < 40; i++) objects.Add($"{{ \"kind\": \"gate\", \"left\": \"Book\", \"right\": \"TV\", \"z\": {20 + i * 24} }}");
        for (int i = 0; i < 4; i++) objects.Add($"{{ \"kind\": \"wall\", \"z\": {100 + i * 200} }}");
        string[] toys = ["Carrot", "Doll", "Phone", "Teddybear"];
        // The 45 is the finish, 40 gates and 4 walls already listed. Each toy entry is a row of
        // four, so the division drops a remainder: a cap of 100 would give 55 / 4 = 13 rows, 52
        // toys. Rows start 4 units apart and span 3 * 0.8 = 2.4, so they do not overlap.
        for (int i = 0; i < (TrackParser.MostObjects - 45) / 4; i++)
            objects.Add($"{{ \"kind\": \"toy\", \"key\": \"{toys[i % 4]}\", \"x\": {(i % 3 - 1) * 1.2f}, \"z\": {10 + i * 4}, \"count\": 4, \"every\": 0.8 }}");
        return $"{{ \"segments\": [ {string.Join(",\n", segs)} ],\n \"objects\": [ {string.Join(",\n", objects)} ] }}";
    }

    private static int Count(SceneObject root)
    {
        // Starts at one for the object itself, so a root without children counts as 1.
        int n = 1;
        foreach (var child in root.Transform.Children) n += Count(child.Object);
        return n;
    }
}
