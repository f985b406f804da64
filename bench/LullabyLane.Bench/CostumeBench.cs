using System.Diagnostics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Bench;

/// <summary>
/// What a costume change costs now that a character is one mesh: the first time a look is worn its mesh is put
/// together (once per world), later it is looked up; and what each new copy of the mother costs on its first frame.
/// </summary>
public static class CostumeBench
{
    public static void Run()
    {
        // A first pass in a world of its own compiles the code, so the figures are the work, not the compiler's.
        Changes(quiet: true);
        Changes(quiet: false);
    }

    private static void Changes(bool quiet)
    {
        using var host = new HeadlessHost(new MemoryLog());
        var world = host.World;
        GameBoot.Install(world);
        var template = CharacterRig.Mother(world);
        var mother = world.Instantiate(template);
        host.Step();
        var wardrobe = mother.GetComponent<Wardrobe>()!;
        var palette = mother.GetComponent<BonePaletteRenderer>()!;
        _ = palette.Mesh;

        foreach (var round in new[] { "first time", "worn before" })
        {
            var line = new List<string>();
            foreach (var costume in Enum.GetValues<Costume>())
            {
                long start = Stopwatch.GetTimestamp();
                wardrobe.Wear(costume);
                var mesh = palette.Mesh!;
                line.Add($"{costume} {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F2} ms ({palette.BoneCount} parts, {mesh.TriangleCount} triangles)");
            }
            if (!quiet) Console.WriteLine($"costume change, {round}: {string.Join(", ", line)}");
        }

        var copies = Measure.Repeat(3, 20, () =>
        {
            var copy = world.Instantiate(template);
            _ = copy.GetComponent<BonePaletteRenderer>()!.Mesh;
            world.DestroyImmediate(copy);
        });
        if (!quiet) Console.WriteLine($"a new copy of the mother until its one mesh is ready: {copies.MillisecondsPerRun:F2} ms, {copies.BytesPerRun / 1024:F0} KB");
    }
}
