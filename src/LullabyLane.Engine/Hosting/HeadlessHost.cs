using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Hosting;

/// <summary>
/// Runs a world without a window at a fixed frame time, so tests and tools step it frame by frame
/// and get the same run every time. It makes its world, so disposing the host disposes the world.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="dataFolder">Where the store saves; by default a fresh folder under the temp folder, made on first save.</param>
    public HeadlessHost(ILog log, float frameTime = 1f / 60f, string? contentFolder = null, long seed = 1, string? dataFolder = null)
    {
        if (!(frameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(frameTime), "a frame must last some time");
        FrameTime = frameTime;
        contentFolder ??= World.DefaultContentFolder;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "lullaby-lane-headless", Guid.NewGuid().ToString("N"));
        World = new World(AppServices.CreateHeadless(log, dataFolder, contentFolder), contentFolder, seed);
    }

    public World World { get; }

    /// <summary>Called after every frame; none by default.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; }

    public void Dispose() => World.Dispose();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    private void Frame()
    {
        World.RunFrame(FrameTime);
        Renderer?.Draw(World);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void RunSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>Steps until the condition holds (checked before each frame); false when the timeout passed first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        int limit = FramesFor(timeoutSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    private int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}
