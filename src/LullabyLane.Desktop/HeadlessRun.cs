/*
 * Steps the world through a limited number of frames in a plain loop, each given the same time
 * step, so game time does not depend on how long a frame takes to compute. The input device is set
 * before the first frame.
 */
using LullabyLane.Engine.Core;

namespace LullabyLane.Desktop;

/// <summary>A run without a window: fixed 1/60 s frames as fast as the machine goes, for automation.</summary>
public static class HeadlessRun
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    public static int Run(World world, LaunchOptions options, CloseSignals close)
    {
        if (options.Screenshots.Count > 0) world.Log.Error("--screenshot needs a window; ignored with --headless");
        // A frame count wins over seconds, and part frames round up: 2.01 s gives 120.6, so 121
        // frames. With neither, 600 frames make ten seconds of game time.
        int frames = options.Frames ?? (options.Seconds is { } s ? (int)Math.Ceiling(s * FramesPerSecond) : 600);
        world.System<LullabyLane.Engine.Input.InputSystem>().Device = LaunchInput.Build(world, options, window: null);
        world.System<LullabyLane.Engine.Rendering.RenderSystem>().Undrawn = true;
        var stats = new FrameStats();
        int ran = 0;
        // A close request is only looked at between frames, so a frame once begun is finished and
        // counted.
        for (; ran < frames && !close.CloseRequested; ran++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            world.RunFrame(FrameTime);
            stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (options.FrameStats) Console.WriteLine(stats.Summary($"headless, {ran} frames"));
        return 0;
    }
}
