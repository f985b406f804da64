using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.LevelKinds;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Flow;

/// <summary>
/// One sub-level of a level scene: its start point, starting costume and reward, and the resource path of its track
/// content, a template created under this object when the sub-level is spawned. The content loads while the menu is
/// up; a path with nothing behind it leaves the level without that content and says so in the log.
/// </summary>
public sealed class LevelProperty : Component
{
    /// <summary>Resource path of the content template; a file extension after it is cut off before loading.</summary>
    public string Path = "";

    /// <summary>
    /// Resource paths tried in turn when <see cref="Path"/> gives no content (a missing or broken track): the scene's
    /// other tracks, then a plain one, so a broken file never leaves the runner on an empty plain without an end.
    /// </summary>
    public List<string> FallbackPaths = [];

    /// <summary>Where the runner stands at reset; the start of the progress bar.</summary>
    public Transform StartingPosition = null!;

    /// <summary>Overwritten with the controller's kind at spawn, so the controller's is the one that counts.</summary>
    public LevelType levelType;

    public ClothCatergory startingMother = ClothCatergory.Neutral;

    /// <summary>Resource path of the sperm-race content (for a kind that has the race).</summary>
    public string SpermLvlPath = "";

    public Transform? SpermStartPos;
    public Transform? SpermParent;

    /// <summary>The created content of the sub-level.</summary>
    public SceneObject? obj;

    /// <summary>The created sperm-race content.</summary>
    public SceneObject? spermLevel;

    /// <summary>Coins paid when the sub-level is completed.</summary>
    public int RewardedCash;

    public int startBrideClothIndex;

    [NotCopied] private Routine? _loading, _loadingSperm;

    /// <summary>(Re)creates the sub-level's content.</summary>
    public void Spawn()
    {
        levelType = GameManager.Instance.OrNull()?.levelType ?? levelType;
        Destroy();
        Object.SetActive(true);
        // A load still under way from an earlier spawn would add a second copy when it lands.
        StopRoutine(_loading);
        StopRoutine(_loadingSperm);
        _loading = StartRoutine(loadResorce());
        // A sub-level of a kind with the race but without a race path simply has no race.
        if (LevelKind.Of(levelType).HasSpermRace && !string.IsNullOrWhiteSpace(SpermLvlPath))
            _loadingSperm = StartRoutine(loadResorce(SpermLvlPath, spermLevel, SpermParent));
    }

    /// <summary>Destroys the created content and sperm-race content, where present.</summary>
    public void Destroy()
    {
        if (obj.IsAlive()) World.DestroyImmediate(obj);
        if (spermLevel.IsAlive()) World.DestroyImmediate(spermLevel);
        obj = null;
        spermLevel = null;
    }

    /// <summary>Loads the sub-level's content and creates it under this object.</summary>
    public IEnumerator loadResorce()
    {
        Path = CutExtension(Path);
        SceneObject? made = null;
        string tried = Path;
        yield return Load(Path, Transform, o => made = o);
        // A sub-level with no path at all has no content by design; one whose content is missing or broken falls back.
        foreach (var other in string.IsNullOrWhiteSpace(Path) ? [] : FallbackPaths.Select(CutExtension))
        {
            if (made is not null) break;
            World.Log.Error($"Sub-level '{Name}': nothing playable at '{tried}'; playing '{other}' instead");
            tried = other;
            yield return Load(other, Transform, o => made = o);
        }
        if (made is null) Missing(tried);
        obj = made;
    }

    /// <summary>Loads the sperm-race content from <paramref name="_pa"/> and creates it under <paramref name="parent"/>.</summary>
    /// <param name="ob">Not read; the created content goes to <see cref="spermLevel"/>.</param>
    public IEnumerator loadResorce(string _pa, SceneObject? ob, Transform? parent)
    {
        SceneObject? made = null;
        yield return Load(CutExtension(_pa), parent.IsAlive() ? parent : Transform, o => made = o);
        if (made is null) Missing(CutExtension(_pa));
        if (LevelKind.Of(levelType).HasSpermRace) spermLevel = made;
    }

    /// <summary>The text before the first "."; a path without one stays whole.</summary>
    public static string CutExtension(string path)
    {
        int dot = path.IndexOf('.');
        return dot < 0 ? path : path[..dot];
    }

    private IEnumerator Load(string path, Transform? parent, Action<SceneObject?> done)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            World.Log.Error($"Sub-level '{Name}' has no content path; the level runs without that content");
            yield break;
        }
        var request = World.Content.LoadAsync(path);
        yield return Wait.Until(() => request.IsDone);
        if (request.Asset is SceneObject template) done(World.Instantiate(template, parent));
    }

    private void Missing(string path)
    {
        if (!string.IsNullOrWhiteSpace(path)) World.Log.Error($"Sub-level '{Name}': no content template at '{path}'; the level runs without that content");
    }
}
