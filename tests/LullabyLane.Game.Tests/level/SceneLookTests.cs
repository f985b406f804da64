/*
 * Loads level scene 2 and then the hub in one world, comparing the music and fog with the level's
 * plan. One sound source is read in both scenes, so it has to outlive the scene change.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;

namespace LullabyLane.Game.Tests.Level;

/// <summary>A level scene stands under its own sky and plays its own music; the hub goes back to the game's loop.</summary>
public sealed class SceneLookTests : GameFixture
{
    [Fact]
    public void A_level_plays_its_scenes_music_under_its_sky_and_the_hub_plays_its_own_loop()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(World);
        const int scene = 2;
        var plan = LevelPlans.Of(World, scene);
        World.Scenes.LoadAsync(scene);
        Assert.True(Host.RunUntil(() => GameManager.Instance.IsAlive(), 3f), "the level did not load");
        Host.Step(3);

        var music = SoundManager.Instance!.BgSound!;
        Assert.Equal(plan.Music, music.Clip?.Name);
        Assert.True(music.IsPlaying && music.Loop);
        // The fog is expected to take the colour of the plan's sky gradient at FogPoint, so that
        // the distance blends into the sky behind it.
        Assert.Equal(Backdrop.SkyGradient(SceneSkies.Of(plan.Sky)).Evaluate(MultiEnv.FogPoint), World.System<RenderSystem>().Settings.Fog.Color);

        World.Scenes.LoadAsync(SceneHandler.IdleSceneName);
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName, 3f), "the hub did not load");
        Host.Step(3);
        Assert.Equal("BG", music.Clip?.Name);
        Assert.True(music.IsPlaying);
    }
}
