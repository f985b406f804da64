/*
 * Checks that the ad networks and analytics start whichever scene the game is opened on, while a
 * fresh splash holds them back. Open installs the game and loads a scene directly; the loading-bar
 * test does its own setup, because there LaunchLoading.Open chooses the scenes. The base fixture
 * is told not to start analytics, so a started state can only come from the game. The last test
 * goes on to use a loaded ad for a revive.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Flow;

/// <summary>The game opened on a scene other than the splash (--scene, a test, a bench) starts what the splash would.</summary>
public sealed class FirstSceneTests() : GameFixture(startAnalytics: false)
{
    private readonly ScriptedInput _finger = new();

    /// <summary>
    /// The game is installed before the presenter and input device are set, and both are in place
    /// before the scene loads. A missing ad manager fails here rather than as a null later in a
    /// test.
    /// </summary>
    private AdsManager Open(string scene)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        World.App.Internet.Override = true;
        GameBoot.Install(World);
        GameContext.Ads.Presenter = Presenter;
        World.System<InputSystem>().Device = _finger;
        World.Scenes.LoadAsync(scene);
        Host.Step(2);
        return AdsManager.Instance ?? throw new Xunit.Sdk.XunitException("no ad facade");
    }

    [Theory]
    [InlineData("Level 1", true)]
    [InlineData(SceneHandler.IdleSceneName, true)]
    // A fresh install's splash waits for its notice to be accepted.
    [InlineData(GameScenes.SplashName, false)]
    public void The_ad_networks_and_analytics_start_with_the_first_scene_unless_it_is_the_splash(string scene, bool started)
    {
        var ads = Open(scene);
        Host.RunSeconds(5f);
        // Comparing pairs requires both services to be in the same state: both started or both
        // still waiting.
        Assert.Equal((started, started), (ads.Kestrel!.isInitialized, Analytics.IsStarted(Analytics.Recorder)));
    }

    [Fact]
    public void A_level_opened_by_name_comes_after_the_loading_bar_alone_and_starts_what_the_splash_would()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        World.App.Internet.Override = true;
        GameBoot.Install(World);
        GameContext.Ads.Presenter = Presenter;
        var opened = new List<string>();
        // Subscribed before the launch, so the splash is recorded too and the list can prove that
        // exactly two scenes opened, in order.
        World.Scenes.ActiveSceneChanged += (_, to) => opened.Add(to.Name);

        LaunchLoading.Open(World, 2);
        Host.Step(2);
        Assert.Equal(GameScenes.SplashName, World.Scenes.ActiveScene.Name);
        Assert.True(World.Find("Loading")?.ActiveInHierarchy, "the loading bar is not up");
        Assert.Null(World.Find("Privacy notice"));
        // Well before the five seconds a player's splash lasts.
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene.Name == GameScenes.LevelName(2), 1f), "the level did not open");

        Host.RunSeconds(5f);
        var ads = AdsManager.Instance!;
        Assert.Equal([GameScenes.SplashName, GameScenes.LevelName(2)], opened);
        Assert.Equal((true, true), (ads.Kestrel!.isInitialized, Analytics.IsStarted(Analytics.Recorder)));
        Assert.DoesNotContain(Log.Lines, line => line.Contains("rehearsal"));
    }

    [Fact]
    public void A_revive_in_a_level_opened_first_plays_its_video_and_the_run_goes_on()
    {
        var ads = Open(GameScenes.LevelName(3));
        // The video must be loaded before the run fails, since the revive below expects it on
        // screen at once.
        Assert.True(Host.RunUntil(() => ads.HasRewarded, 20f), "no rewarded video loaded");
        var level = GameManager.Instance!;
        Assert.True(Host.RunUntil(() => level.CurrentLevel.obj.IsAlive(), 3f), "the track did not load");
        // The touch starts the run, which must be Running before it can be failed and revived.
        _finger.Press(new System.Numerics.Vector2(270f, 600f)).Hold(2).Release();
        Host.RunSeconds(1f);
        Assert.Equal(LevelState.Running, level.State);
        level.LvlFail();

        level.Revive();
        Assert.NotNull(Presenter.Current);
        // Completing the video is what earns the revive; afterwards the level runs again and its
        // fail screen is gone.
        Presenter.Complete();
        Host.RunSeconds(2f);

        Assert.Equal(LevelState.Running, level.State);
        Assert.False(level.LvlFailscreen!.ActiveSelf);
    }
}
