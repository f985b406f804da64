using LullabyLane.Engine.Core;
using LullabyLane.Game.Content;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Builds the level's heavy resources behind a loading bar, a few a frame, so a level opens at once: the mother and
/// the baby and every sub-level's track, then each scene a player may open next built once unseen. The content
/// loader keeps what it built, and a level's own load of a track then finds it ready.
/// </summary>
public sealed class ContentPrewarm : Component
{
    // A few loads a frame keep the bar moving; a count, not a time, so a run with a seed opens its level on the same frame.
    private const int PathsPerFrame = 4;

    public List<string> Paths { get; } = [];

    /// <summary>
    /// Scenes built once each, unseen, after the paths, one a frame: the first real build of each then runs in
    /// compiled code. Level scenes share a build, but each kind's parts and ending are code of their own.
    /// </summary>
    public List<int> RehearsedScenes { get; } = [];

    /// <summary>A level opened in a world of its own meanwhile (<see cref="RehearsalWorld"/>).</summary>
    public Task? Rehearsal { get; set; }

    /// <summary>How much is done, from 0 to 1.</summary>
    public float Progress => Steps == 0 ? 1f : (float)_next / Steps;

    /// <summary>Every path loaded and every scene rehearsed here; <see cref="Rehearsal"/> may still be running.</summary>
    public bool IsDone => _next >= Steps;

    private int Steps => Paths.Count + RehearsedScenes.Count;

    private int _next;

    protected override void OnFrame()
    {
        if (_next < Paths.Count)
        {
            for (int end = Math.Min(_next + PathsPerFrame, Paths.Count); _next < end; _next++) World.Content.Load(Paths[_next]);
        }
        else if (_next < Steps) World.Scenes.Rehearse(RehearsedScenes[_next++ - Paths.Count]);
        if (IsDone) Enabled = false;
    }

    /// <summary>
    /// What the level scenes load (their characters and every track of <see cref="LevelPlans"/>), then <paramref name="rehearse"/>;
    /// meanwhile level <paramref name="opened"/>, the one that opens next, is played in a world of its own.
    /// </summary>
    public static ContentPrewarm ForLevels(World world, int opened, IEnumerable<int> rehearse)
    {
        var prewarm = world.CreateObject("Content prewarm").AddComponent<ContentPrewarm>();
        prewarm.Paths.Add(ContentCatalog.Characters + "Mother");
        prewarm.Paths.Add(ContentCatalog.Characters + "Baby");
        foreach (var plan in LevelPlans.Of(world))
            foreach (var track in plan.Tracks) prewarm.Paths.Add(Flow.LevelProperty.CutExtension(track));
        prewarm.RehearsedScenes.AddRange(rehearse);
        prewarm.Rehearsal = RehearsalWorld.Start(opened, world.Log);
        return prewarm;
    }
}
