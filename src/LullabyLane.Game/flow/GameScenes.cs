using LullabyLane.Engine.Core;
using LullabyLane.Game.Hub;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Flow;

/// <summary>The game's build list: the splash at 0, the six level scenes at 1 to 6, the hub "Idle Part" at 7.</summary>
public static class GameScenes
{
    public const string SplashName = "Splash";

    /// <summary>The name of the level scene at build index <paramref name="buildIndex"/> (1 to 6).</summary>
    public static string LevelName(int buildIndex) => "Level " + buildIndex;

    public static void Register(World world)
    {
        world.Scenes.Add(SplashName, _ => SplashScene.Build(world));
        for (int index = 1; index <= SceneHandler.LevelSceneCount; index++)
        {
            int buildIndex = index;
            world.Scenes.Add(LevelName(buildIndex), _ => LevelScene.Build(world, buildIndex));
        }
        world.Scenes.Add(SceneHandler.IdleSceneName, _ => HubScene.Build(world));
    }
}
