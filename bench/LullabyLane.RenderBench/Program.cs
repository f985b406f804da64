using System.Diagnostics;
using LullabyLane.Desktop;
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.RenderTest;
using Raylib_cs;

namespace LullabyLane.RenderBench;

/// <summary>
/// The renderer against plain raylib in one window, taking turns: the render test view run and drawn in full
/// (meshes, sky, shadows, particles, HUD) versus a bare loop replaying the same layers with the same programs and
/// meshes (<see cref="BareLoop"/>), taken down again before each of its turns. No vsync, no frame cap.
/// dotnet run -c Release --project bench/LullabyLane.RenderBench -- [--rounds N] [--frames N] [--quality 0..2] [--width W --height H] [--shot PATH]
/// (--shot saves a frame of each side, PATH and PATH-bare, to see that the two show the same).
/// (run under xvfb-run where there is no display; quality 2 opens the window with 4x multisampling).
/// With --scene NAME it times one of the game's scenes instead (see <see cref="SceneTiming"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int rounds = Read(args, "--rounds", 5), frames = Read(args, "--frames", 300), quality = Read(args, "--quality", 1);
        int width = Read(args, "--width", 540), height = Read(args, "--height", 960);
        int scene = Array.IndexOf(args, "--scene");
        if (scene >= 0 && scene + 1 < args.Length) return SceneTiming.Run(args[scene + 1], Read(args, "--frames", 600), Read(args, "--warmup", 120), args.Contains("--autoplay"), width, height, ReadText(args, "--shot"), args.Contains("--trace"), args.Contains("--bare"));
        var data = Directory.CreateTempSubdirectory("ll-renderbench-").FullName;
        try
        {
            using var app = AppServices.CreateHeadless(new MemoryLog(), data, World.DefaultContentFolder);
            app.AppInfo.QualityLevel = quality;
            using var world = new World(app, World.DefaultContentFolder, seed: 1);
            RenderTestScene.Register(world);
            world.Scenes.LoadAsync(RenderTestScene.Name);

            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (QualityLevels.WantsMultisampling(quality)) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(width, height, "Lullaby Lane render bench");
            Raylib.SetTargetFPS(0);
            app.AppInfo.ScreenWidth = width;
            app.AppInfo.ScreenHeight = height;
            world.System<InputSystem>();
            world.System<UISystem>().SetScreenSize(width, height);
            for (int i = 0; i < 3; i++) world.RunFrame(1f / 60f);

            // Both hold GL objects, so they go before the window (and its GL context) does.
            var renderer = new WorldRenderer(world);
            var bare = new BareLoop(world.Log);
            bare.Capture(world);
            try
            {
                var phases = new Phases();
                void Ours()
                {
                    long a = Stopwatch.GetTimestamp();
                    world.RunFrame(1f / 60f);
                    long b = Stopwatch.GetTimestamp();
                    Raylib.BeginDrawing();
                    renderer.Draw(world);
                    long c = Stopwatch.GetTimestamp();
                    Raylib.EndDrawing();
                    phases.Add(a, b, c, Stopwatch.GetTimestamp());
                }
                Turns.Time(60, Ours);
                Turns.Time(60, bare.DrawFrame);
                if (ReadText(args, "--shot") is { } shot)
                {
                    Raylib.BeginDrawing();
                    renderer.Draw(world);
                    Screenshots.Save(shot, Console.Error.WriteLine);
                    Raylib.EndDrawing();
                    bare.Capture(world);
                    bare.Photograph(BareLoop.PicturePath(shot));
                }
                phases = new Phases();
                Console.WriteLine($"quality {quality}, {width}x{height}, {bare.MeshCount} meshes ({bare.TriangleCount} triangles) in view; renderer drew {renderer.MeshesDrawn} meshes and {renderer.InterfaceDrawn} interface elements");

                for (int r = 0; r < rounds; r++)
                {
                    var (o, b) = Turns.Compare(frames, Ours, bare.DrawFrame, () => bare.Capture(world));
                    Console.WriteLine($"round {r + 1}: renderer {Turns.Summary(o)} | bare {Turns.Summary(b)} | ratio {Turns.Ratio(o, b):F2}");
                }
                Console.WriteLine($"renderer frame by phase: {phases}");
                Console.WriteLine("what each layer costs, taken away one after another (each step against the bare loop again):");
                foreach (var (layer, strip) in Layers(world))
                {
                    strip();
                    for (int i = 0; i < 3; i++) Ours();
                    var (o, b) = Turns.Compare(frames, Ours, bare.DrawFrame, () => bare.Capture(world));
                    Console.WriteLine($"  without {layer,-30} renderer {Turns.Summary(o)} | bare {Turns.Summary(b)} | ratio {Turns.Ratio(o, b):F2}");
                }
                Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB");
            }
            finally
            {
                bare.Dispose();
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

    /// <summary>The view's layers in the order the breakdown takes them away; after the last only the meshes are left, as in the bare loop.</summary>
    private static (string Layer, Action Strip)[] Layers(World world)
    {
        void Hide(params string[] names)
        {
            foreach (var name in names) world.Find(name)?.SetActive(false);
        }
        var system = world.System<RenderSystem>();
        return
        [
            ("the HUD", () => Hide("HUD")),
            ("the particles", () => Hide("Sparkles", "Confetti")),
            ("blob shadows", () => { foreach (var r in system.MeshRenderers) r.CastsShadow = false; }),
            ("labels, sprite and ribbon", () => Hide("Gate label", "Bonus label", "Star sprite", "Rainbow")),
            ("the sky (left: meshes alone)", () => { foreach (var c in system.Cameras) c.Clear = CameraClear.SolidColor; }),
        ];
    }

    /// <summary>Where the renderer's frames go: the world's own frame, issuing the draws, and presenting (where software GL does its pixel work).</summary>
    private sealed class Phases
    {
        private double _run, _draw, _present;
        private int _frames;

        public void Add(long start, long ran, long drawn, long presented)
        {
            _run += Stopwatch.GetElapsedTime(start, ran).TotalMilliseconds;
            _draw += Stopwatch.GetElapsedTime(ran, drawn).TotalMilliseconds;
            _present += Stopwatch.GetElapsedTime(drawn, presented).TotalMilliseconds;
            _frames++;
        }

        public override string ToString() =>
            $"world {_run / _frames:F2} ms, draw calls {_draw / _frames:F2} ms, present {_present / _frames:F2} ms";
    }

    private static string? ReadText(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Read(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }
}
