using System.Diagnostics;
using LullabyLane.Desktop;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game;
using LullabyLane.Game.Bot;
using LullabyLane.RenderTest;
using Raylib_cs;

namespace LullabyLane.RenderBench;

/// <summary>
/// One of the game's scenes run and drawn as the window does, frame by frame with no cap, reported as the median
/// frame with the draws and triangles behind it and the bytes the main thread allocated per frame: --scene NAME
/// [--frames N] [--warmup N] [--autoplay] [--width W --height H] [--shot PATH] [--trace] [--bare]. --trace prints each second of the
/// warm-up (its median frame, draws and triangles), to find a scene's busiest stretch; --bare then runs as
/// many frames again in turns with the bare loop (<see cref="BareLoop"/>), and with --shot takes its picture beside ours. The clock is stepped by a fixed 1/60 s,
/// so the picture --shot takes after the warm-up is the same on every run (for comparing a change's pictures with the
/// ones before it). --autoplay lets the good bot play a level scene, so a long warm-up measures the run itself. The showroom's page comes from its own environment
/// variable, the render test view's distortion from its own.
/// </summary>
internal static class SceneTiming
{
    public static int Run(string scene, int frames, int warmup, bool autoplay, int width, int height, string? shot, bool trace, bool bare)
    {
        var data = Directory.CreateTempSubdirectory("ll-scenetiming-").FullName;
        try
        {
            using var app = AppServices.CreateHeadless(new MemoryLog(), data, World.DefaultContentFolder);
            using var world = new World(app, World.DefaultContentFolder, seed: 1);
            GameBoot.Install(world);
            RenderTestScene.Register(world);
            world.Scenes.LoadAsync(scene);

            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(width, height, "Lullaby Lane scene timing");
            Raylib.SetTargetFPS(0);
            app.AppInfo.ScreenWidth = width;
            app.AppInfo.ScreenHeight = height;
            var input = world.System<InputSystem>();
            if (autoplay) input.Device = new AutoplayBot(world, AutoplayStyle.Good);
            world.System<UISystem>().SetScreenSize(width, height);
            var renderer = new WorldRenderer(world);
            try
            {
                double run = 0, draw = 0, present = 0;
                void Frame(string? photograph = null)
                {
                    long a = Stopwatch.GetTimestamp();
                    world.RunFrame(1f / 60f);
                    long b = Stopwatch.GetTimestamp();
                    Raylib.BeginDrawing();
                    renderer.Draw(world);
                    if (photograph is not null) Screenshots.Save(photograph, Console.Error.WriteLine);
                    long c = Stopwatch.GetTimestamp();
                    Raylib.EndDrawing();
                    run += Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;
                    draw += Stopwatch.GetElapsedTime(b, c).TotalMilliseconds;
                    present += Stopwatch.GetElapsedTime(c).TotalMilliseconds;
                }
                var second = new double[60];
                for (int i = 0; i < warmup; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    Frame(i == warmup - 1 ? shot : null);
                    if (!trace) continue;
                    second[i % 60] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (i % 60 != 59) continue;
                    Array.Sort(second);
                    Console.WriteLine($"  frames {i - 59}-{i}: median {second[30]:F2} ms, {renderer.MeshesDrawn} mesh draws, {renderer.TrianglesDrawn} triangles");
                }
                run = draw = present = 0;
                // The bench's own arrays and process handle are made before counting starts, so only frames count.
                var ms = new double[frames];
                var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    Frame();
                    ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
                Array.Sort(ms);
                double p95 = ms[(int)Math.Min(ms.Length - 1, Math.Ceiling(ms.Length * 0.95) - 1)];
                Console.WriteLine($"{scene} at {width}x{height}, {frames} frames: median {ms[ms.Length / 2]:F2} ms, mean {ms.Average():F2}, " +
                    $"p95 {p95:F2}, max {ms[^1]:F2}; {renderer.MeshesDrawn} mesh draws, {renderer.TrianglesDrawn} triangles");
                // Software GL does its pixel work while presenting; the world's own frame and issuing the draws are ours.
                // The processor time of all the process's threads (software GL rasterises on several) moves far less than
                // wall time when other work shares the machine.
                Console.WriteLine($"  per frame: world {run / frames:F2} ms, issuing draws {draw / frames:F2} ms, present {present / frames:F2} ms; " +
                    $"processor time of all threads {cpu:F2} ms; allocated {allocated / (double)frames:F0} B");
                if (bare) AgainstBareLoop(world, frames, () => Frame(), shot);
            }
            finally
            {
                Rlgl.DrawRenderBatchActive();
                renderer.Dispose();
                Raylib.CloseWindow();
            }
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The next frames in turns with the bare loop, which takes down the view as each of our turns leaves it.</summary>
    private static void AgainstBareLoop(World world, int frames, Action ours, string? shot)
    {
        using var bare = new BareLoop(world.Log);
        bare.Capture(world);
        if (shot is not null) bare.Photograph(BareLoop.PicturePath(shot));
        var (o, b) = Turns.Compare(frames, ours, bare.DrawFrame, () => bare.Capture(world));
        Console.WriteLine($"  in turns with the bare loop ({bare.MeshCount} meshes, {bare.TriangleCount} triangles at the last turn): " +
            $"ours {Turns.Summary(o)} | bare {Turns.Summary(b)} | ratio {Turns.Ratio(o, b):F2}");
    }
}
