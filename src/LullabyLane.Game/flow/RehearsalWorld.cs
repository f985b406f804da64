using LullabyLane.Engine.Hosting;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Opens a level in a headless world of its own on the thread pool while a loading bar fills: its build, its
/// components' first moments, its physics and its first frames with the track in. The code a level's load runs is
/// then compiled before the player's own load needs it. Nothing of it reaches the player's world: it keeps its own
/// store, in a folder of its own that goes with it.
/// </summary>
public static class RehearsalWorld
{
    // Enough for the menu with its track and the frame after it.
    private const int Frames = 4;

    /// <summary>Starts opening scene <paramref name="buildIndex"/> in a world of its own; what stops it early goes to <paramref name="log"/> and harms nothing.</summary>
    public static Task Start(int buildIndex, ILog log) => Start(buildIndex, log, Path.Combine(Path.GetTempPath(), "lullaby-lane-rehearsal"));

    /// <summary>As <see cref="Start(int, ILog)"/>, its world's folder made under <paramref name="parent"/>.</summary>
    internal static Task Start(int buildIndex, ILog log, string parent) => Task.Run(() =>
    {
        string folder = Path.Combine(parent, Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new MemoryLog(), dataFolder: folder);
            GameBoot.Install(host.World);
            GameData.PP = 1;
            host.World.Scenes.LoadAsync(buildIndex);
            host.Step(Frames);
        }
        catch (Exception e)
        {
            log.Info($"The level's rehearsal stopped early ({e.GetType().Name}: {e.Message}); its first load compiles its own code");
        }
        finally
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    });
}
