using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Content;
using LullabyLane.Game.Content.Sound;
using LullabyLane.Game.Endings;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Showroom;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game;

/// <summary>Puts the game into a world: its scenes in build order (the splash first) and its content.</summary>
public static class GameBoot
{
    /// <summary>Makes <paramref name="world"/> the game's world (see <see cref="GameContext"/>) and registers its scenes.</summary>
    public static void Install(World world)
    {
        // The window opens and the first scene is built meanwhile.
        SoundLibrary.WarmBank();
        GameContext.Install(world);
        ContentCatalog.Register(world);
        TrackReader.Register(world);
        GameScenes.Register(world);
        // Not one of the game's scenes: a gallery of the art after the build list, opened with --scene.
        world.Scenes.Add(ShowroomScene.SceneName, _ => ShowroomScene.Build(world));
        EndingScenes.Register(world);
        SpermRace.RaceRehearsal.Register(world);
        // A finished level has already moved the counters on when the next scene arrives; writing them then means
        // a crash or a killed process later on costs no finished level.
        world.Scenes.ActiveSceneChanged += (_, _) => world.SaveStore();
        SaveTrouble.Watch(world);
        StartServicesWithTheFirstScene(world);
    }

    // The splash starts the ad layer (and with it analytics) once its notice is accepted. A game that opens on any
    // other scene (--scene, a test, a bench) starts it with that scene, so a revive or a reward there works as it
    // does after the splash.
    private static void StartServicesWithTheFirstScene(World world)
    {
        void Start(Scene previous, Scene first)
        {
            // The loading bar in front of a level opened by name is not the splash: that level is the first scene.
            if (first.Name == GameScenes.SplashName && LaunchLoading.Target(world) >= 0) return;
            world.Scenes.ActiveSceneChanged -= Start;
            if (first.Name != GameScenes.SplashName) AdsManager.Instance?.Initialize_AdNetworks();
        }
        world.Scenes.ActiveSceneChanged += Start;
    }

    /// <summary>
    /// The host's window lost (true) or regained (false) focus: the game's application pause and resume.
    /// Progress is saved on the way out; a due app-open ad shows on the way back.
    /// </summary>
    public static void OnApplicationPause(bool paused)
    {
        if (!GameContext.IsInstalled) return;
        if (paused) GameContext.World.SaveStore();
        AdsManager.Instance?.OnApplicationPause(paused);
    }
}
