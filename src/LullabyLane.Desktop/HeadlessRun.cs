using LullabyLane.Engine.Core;

namespace LullabyLane.Desktop;

/// <summary>A run without a window: fixed 1/60 s frames as fast as the machine goes, for automation.</summary>
public static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    public static int Run(World world, LaunchOptions options)
    {
        if (options.Screenshots.Count > 0) world.Log.Error("--screenshot needs a window; ignored with --headless");
        int frames = options.Frames ?? (options.Seconds is { } s ? (int)Math.Ceiling(s / FrameTime) : 600);
        world.System<LullabyLane.Engine.Input.InputSystem>().Device = LaunchInput.Build(world, options, window: null);
        var stats = new FrameStats();
        for (int i = 0; i < frames; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            world.RunFrame(FrameTime);
            stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (options.FrameStats) Console.WriteLine(stats.Summary($"headless, {frames} frames"));
        return 0;
    }
}
