using System.Diagnostics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;

namespace LullabyLane.Bench;

/// <summary>
/// A level as the player meets it, headless, with the good bot playing: the wall time from the scene switch to the
/// first frame of its menu with the track loaded (fades excluded), the bytes allocated per frame once the run is
/// under way, and how many times faster than real time a whole sub-level plays.
/// </summary>
public static class RunBench
{
    private const float FrameTime = 1f / 60f;

    public static void Run() => OnEachLevel(Measure);

    /// <summary>Only the first level a fresh process opens, the one a player meets after the splash.</summary>
    public static void First() => OnFreshHost(host =>
    {
        OpenLevel(host, 1, out double buildMs, out double loadMs);
        Console.WriteLine($"first level: menu with its track {loadMs:F1} ms after the switch (the scene itself {buildMs:F1} ms)");
    });

    /// <summary>Runs <paramref name="measure"/> on each level scene in turn, each on a fresh host with its own data folder.</summary>
    internal static void OnEachLevel(Action<HeadlessHost, int> measure)
    {
        // The level list is read per world, so a host of its own says how many level scenes there are.
        int count = 0;
        OnFreshHost(host => count = LevelPlans.Of(host.World).Count);
        for (int scene = 1; scene <= count; scene++)
        {
            int current = scene;
            OnFreshHost(host => measure(host, current));
        }
    }

    /// <summary>Plays the run on until it leaves the running state (or 200 s have passed); the frames played come back.</summary>
    internal static int PlayToEnd(HeadlessHost host, GameManager level)
    {
        int frames = 0;
        while (level.IsAlive() && level.State == LevelState.Running && frames < 60 * 200)
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    internal static void OnFreshHost(Action<HeadlessHost> body)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lullaby-lane-run-bench", Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new MemoryLog(), FrameTime, dataFolder: folder))
            body(host);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static void Measure(HeadlessHost host, int scene)
    {
        var level = OpenLevel(host, scene, out double buildMs, out double loadMs);
        while (level.State == LevelState.Menu) host.Step();
        host.Step(180);
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int window = 600;
        host.Step(window);
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)window;

        var play = Stopwatch.StartNew();
        int frames = PlayToEnd(host, level);
        double played = (frames + window + 180) * FrameTime;
        double wall = play.Elapsed.TotalSeconds;
        Console.WriteLine($"level {scene}: menu with its track {loadMs:F1} ms after the switch (the scene itself {buildMs:F1} ms); running {bytesPerFrame:F0} B/frame; " +
                          $"the rest of the run ({frames * FrameTime:F0} s of play, {played:F0} s in all) at {frames * FrameTime / wall:F0}x real time; ended {level.State}");
    }

    /// <summary>
    /// Opens level <paramref name="scene"/> on a fresh host as a player meets it (the splash first, the good bot on the
    /// input) and steps it to the first frame of its menu with the track loaded; the wall times of the scene's own
    /// build and of the whole switch come back.
    /// </summary>
    internal static GameManager OpenLevel(HeadlessHost host, int scene, out double buildMs, out double loadMs)
    {
        var world = host.World;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(world);
        GameData.PP = 1;
        GameData.LevelNo = scene - 1;
        GameData.VisibleLevelId = scene;
        // The app's services come with the splash, which also builds the levels' characters and tracks while its
        // bar fills; a level is loaded after it, as in the game.
        world.Scenes.LoadAsync(0);
        host.Step(60);
        world.System<InputSystem>().Device = new AutoplayBot(world, AutoplayStyle.Good);

        var load = Stopwatch.StartNew();
        world.Scenes.LoadAsync(scene);
        host.Step();
        buildMs = load.Elapsed.TotalMilliseconds;
        while (!(GameManager.Instance.IsAlive() && GameManager.Instance!.CurrentLevel.obj.IsAlive())) host.Step();
        loadMs = load.Elapsed.TotalMilliseconds;
        return GameManager.Instance!;
    }
}
