using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game;
using LullabyLane.Game.Content.Sound;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launch(args, addScenes: null);

    /// <summary>The game as <see cref="Main"/> runs it, with <paramref name="addScenes"/> adding scenes after the game's own (a test view).</summary>
    public static int Launch(string[] args, Action<World>? addScenes)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options is null) return exitCode;
        if (options.WriteIcon is { } iconPath) return WriteIcon(iconPath);
        try
        {
            return Run(options, addScenes);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"lullaby-lane: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // A file or folder the game cannot use is told in a sentence that names it; the type of anything else helps a report.
            Console.Error.WriteLine(e is IOException or UnauthorizedAccessException ? $"lullaby-lane: {e.Message}" : $"lullaby-lane: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    private static int Run(LaunchOptions options, Action<World>? addScenes)
    {
        // Asked before anything is made, so a machine without a display gets a sentence instead of a crash.
        if (!options.Headless && Display.WhyNoWindow(Environment.GetEnvironmentVariable) is { } noWindow)
        {
            Console.Error.WriteLine($"lullaby-lane: {noWindow}; a window needs a display (or xvfb-run), and --headless runs without one");
            return 1;
        }
        // Nothing is heard without a window, so the music need not be synthesised for a headless run; said before the
        // game starts making its sounds.
        if (options.Headless) SoundLibrary.Unheard = true;
        using var close = new CloseSignals();
        string content = World.DefaultContentFolder;
        using var app = AppServices.CreateDefault(options.DataDir, content, options.Offline);
        if (options.DeviceMemoryMb is { } mb) app.SystemInfo.SimulatedMemoryMegabytes = mb;
        if (options.Online) app.Internet.Override = true;
        long seed = options.Seed ?? Environment.TickCount64;
        using var world = new World(app, content, seed);
        GameBoot.Install(world);
        // A window shows the ads as cards a player closes; a headless run keeps the cards that close themselves.
        if (!options.Headless) GameContext.Ads.Presenter = new ScreenAdPresenter(world);
        addScenes?.Invoke(world);

        if (ResolveScene(world, options.Scene, out string unknown) is not { } start)
            return CommandLine.Refuse([unknown], Console.Error);
        LaunchLoading.Open(world, start);
        app.Log.Info($"Lullaby Lane starting: scene {world.Scenes.NameOf(start)}, seed {seed}, data in {app.DataFolder}");

        Autoplay.Style = options.Autoplay;
        if (Autoplay.IsOn) app.Log.Info($"--autoplay: a bot plays ({options.Autoplay})");
        try
        {
            int code = options.Headless ? HeadlessRun.Run(world, options, close) : new DesktopHost(world, options, close).Run();
            if (close.Received is { } signal) app.Log.Info($"Closed on {signal}, as a normal close");
            return code;
        }
        finally
        {
            // Also on the way out of an error, so what the player had reached is still there next time.
            world.SaveStore();
        }
    }

    private static int WriteIcon(string path)
    {
        try
        {
            AppIcon.Write(path);
            Console.WriteLine($"lullaby-lane: icon written to {Path.GetFullPath(path)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"lullaby-lane: the icon cannot be written to {path}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The build index --scene names (the first scene without one), or null with the complaint.</summary>
    private static int? ResolveScene(World world, string? wanted, out string problem)
    {
        problem = "";
        if (world.Scenes.BuildCount == 0) throw new InvalidOperationException("the game registered no scenes");
        if (wanted is null) return 0;
        if (int.TryParse(wanted, out int index) && index >= 0 && index < world.Scenes.BuildCount) return index;
        int byName = world.Scenes.IndexOf(wanted);
        if (byName >= 0) return byName;
        var known = Enumerable.Range(0, world.Scenes.BuildCount).Select(world.Scenes.NameOf);
        problem = $"no scene '{wanted}'; known scenes: {string.Join(", ", known)} (or a build index from 0 to {world.Scenes.BuildCount - 1})";
        return null;
    }
}
