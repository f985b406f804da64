using LullabyLane.Engine.Core;
using LullabyLane.Game.Content;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Builds the level's heavy resources while the splash fills its loading bar, one a frame, so the first level opens
/// at once: the mother and the baby, and every sub-level's track, then a level scene built unseen. The content loader keeps what it built, and a
/// level's own load of a track then finds it ready.
/// </summary>
public sealed class ContentPrewarm : Component
{
    public List<string> Paths { get; } = [];

    /// <summary>A scene built once, unseen, after the paths: the first real build of it then runs in compiled code.</summary>
    public int RehearsedScene { get; set; } = -1;

    private int _next;

    protected override void OnFrame()
    {
        if (_next < Paths.Count)
        {
            World.Content.Load(Paths[_next++]);
            return;
        }
        if (RehearsedScene >= 0) World.Scenes.Rehearse(RehearsedScene);
        Enabled = false;
    }

    /// <summary>What the level scenes load: their characters and every track of <see cref="LevelPlans"/>.</summary>
    public static ContentPrewarm ForLevels(World world)
    {
        var prewarm = world.CreateObject("Content prewarm").AddComponent<ContentPrewarm>();
        prewarm.Paths.Add(ContentCatalog.Characters + "Mother");
        prewarm.Paths.Add(ContentCatalog.Characters + "Baby");
        foreach (var plan in LevelPlans.Of(world))
            foreach (var track in plan.Tracks) prewarm.Paths.Add(Flow.LevelProperty.CutExtension(track));
        // Level scenes share one build, so rehearsing the first readies them all.
        prewarm.RehearsedScene = 1;
        return prewarm;
    }
}
