using System.Diagnostics;
using LullabyLane.Desktop;
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game;
using Raylib_cs;

namespace LullabyLane.RenderBench;

/// <summary>
/// One of the game's scenes run and drawn as the window does, frame by frame with no cap, reported as the median
/// frame with the draws and triangles behind it: --scene NAME [--frames N] [--width W --height H]. The showroom's
/// page comes from its own environment variable, the render test view's distortion from its own.
/// </summary>
internal static class SceneTiming
{
    public static int Run(string scene, int frames, int width, int height)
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
            world.System<InputSystem>();
            world.System<UISystem>().SetScreenSize(width, height);
            var renderer = new WorldRenderer(world);
            try
            {
                void Frame()
                {
                    world.RunFrame(1f / 60f);
                    Raylib.BeginDrawing();
                    renderer.Draw(world);
                    Raylib.EndDrawing();
                }
                for (int i = 0; i < 120; i++) Frame();
                var ms = new double[frames];
                for (int i = 0; i < frames; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    Frame();
                    ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                Array.Sort(ms);
                double p95 = ms[(int)Math.Min(ms.Length - 1, Math.Ceiling(ms.Length * 0.95) - 1)];
                Console.WriteLine($"{scene} at {width}x{height}, {frames} frames: median {ms[ms.Length / 2]:F2} ms, mean {ms.Average():F2}, " +
                    $"p95 {p95:F2}, max {ms[^1]:F2}; {renderer.MeshesDrawn} mesh draws, {renderer.TrianglesDrawn} triangles");
            }
            finally
            {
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
}
