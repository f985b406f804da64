using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Content.Scenes;

/// <summary>
/// Builds the level's heavy resources while the splash fills its loading bar, one a frame, so the first level opens
/// at once: the mother and the baby, and every sub-level's track. The content loader keeps what it built, and a
/// level's own load of a track then finds it ready.
/// </summary>
public sealed class ContentPrewarm : Component
{
    public List<string> Paths { get; } = [];

    private int _next;

    protected override void OnFrame()
    {
        if (_next >= Paths.Count)
        {
            Enabled = false;
            return;
        }
        World.Content.Load(Paths[_next++]);
    }

    /// <summary>What the level scenes load: their characters and every track of <see cref="LevelPlans"/>.</summary>
    public static ContentPrewarm ForLevels(World world)
    {
        var prewarm = world.CreateObject("Content prewarm").AddComponent<ContentPrewarm>();
        prewarm.Paths.Add(ContentCatalog.Characters + "Mother");
        prewarm.Paths.Add(ContentCatalog.Characters + "Baby");
        foreach (var plan in LevelPlans.All)
            foreach (var track in plan.Tracks) prewarm.Paths.Add(Flow.LevelProperty.CutExtension(track));
        return prewarm;
    }
}
