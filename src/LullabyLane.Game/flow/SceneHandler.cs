using LullabyLane.Engine.Core;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Flow;

/// <summary>Decides which scene comes next and loads it, behind the fader's fade-out when there is a fader.</summary>
public static class SceneHandler
{
    /// <summary>The hub scene every completed level goes to.</summary>
    public const string IdleSceneName = "Idle Part";

    /// <summary>Level scenes in the build list, at build indices 1 and up: as many as the level list has lines.</summary>
    public static int LevelSceneCount => LevelPlans.Of(World).Count;

    /// <summary>Levels up to this one play the level scenes in order; later ones draw a level scene at random (so the last scene comes only by the draw).</summary>
    public static int LastLevelInOrder => LevelSceneCount - 1;

    private static World World => GameContext.World;

    /// <summary>True while a scene is being left behind the fade: a second request then changes nothing, not even the level drawn.</summary>
    public static bool Leaving => SceneFader.Instance.OrNull()?.Leaving ?? false;

    /// <summary>With <paramref name="OpenIdle"/> the hub; otherwise the next level scene (build index <see cref="GameData.LevelNo"/> + 1).</summary>
    public static void SwitchScene(bool OpenIdle)
    {
        if (Leaving) return;
        if (OpenIdle)
        {
            Load(() => World.Scenes.LoadAsync(IdleSceneName));
            return;
        }
        // From the sixth level on any level scene may come next, the same one possibly twice in a row.
        if (GameData.VisibleLevelId > LastLevelInOrder) GameData.LevelNo = World.Random.Range(0, LevelSceneCount);
        int target = LevelToPlay() + 1;
        Load(() => World.Scenes.LoadAsync(target));
    }

    /// <summary>The saved level, first brought among the level scenes: a save edited by hand or left by another build must still lead to a level.</summary>
    private static int LevelToPlay() => SavedLevelScene(World) - 1;

    /// <summary>The build index of the saved level's scene, the one the splash opens up to the sixth level.</summary>
    public static int SavedLevelScene(World world) => StoredNumber.InRange(world, GameData.LevelNoKey, 0, 0, LevelPlans.Of(world).Count - 1) + 1;

    /// <summary>Loads the current scene again (a restart).</summary>
    public static void ReloadScene()
    {
        if (Leaving) return;
        var active = World.Scenes.ActiveScene;
        int target = active.BuildIndex >= 0 ? active.BuildIndex : 0;
        Load(() => World.Scenes.LoadAsync(target));
    }

    private static void Load(Action load)
    {
        var fader = SceneFader.Instance.OrNull();
        if (fader is null) load();
        else fader.FadeBeforeAction(load);
    }
}
