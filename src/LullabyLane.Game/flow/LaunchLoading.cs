using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Flow;

/// <summary>
/// A level opened by name at launch (the command line's scene) comes after a few frames of the splash's loading
/// bar, without its notice and its five seconds: its characters and tracks are loaded and its build rehearsed as
/// behind the splash, so its own load is as short as a player's after the splash.
/// </summary>
public sealed class LaunchLoading : Component
{
    /// <summary>The level this launch opens after its loading bar, or -1 (the splash as a player meets it).</summary>
    public static int Target(World world) => GameGlobals.Of(world).Get<Launch>().Scene;

    /// <summary>Opens <paramref name="buildIndex"/> first: a level scene behind the loading bar, any other scene at once.</summary>
    public static void Open(World world, int buildIndex)
    {
        bool level = buildIndex >= 1 && buildIndex <= LevelPlans.Of(world).Count;
        GameGlobals.Of(world).Get<Launch>().Scene = level ? buildIndex : -1;
        world.Scenes.LoadAsync(level ? 0 : buildIndex);
    }

    public ContentPrewarm? Prewarm { get; set; }

    public Image? FillBar { get; set; }

    protected override void OnFrame()
    {
        if (FillBar.OrNull() is { } bar) bar.FillAmount = Prewarm.OrNull()?.Progress ?? 1f;
        if (Prewarm.IsAlive() && !Prewarm!.IsDone) return;
        // Waited for here rather than polled, so the level opens on the same frame however fast the machine is.
        Prewarm.OrNull()?.Rehearsal?.Wait();
        Enabled = false;
        var launch = GameGlobals.Of(World).Get<Launch>();
        int target = launch.Scene;
        launch.Scene = -1;
        World.Scenes.LoadAsync(target);
    }

    private sealed class Launch
    {
        public int Scene = -1;
    }
}
