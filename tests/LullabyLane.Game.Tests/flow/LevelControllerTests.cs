/*
 * Takes a level through its life: choosing the sub-level, the first tap, the finish or a fail,
 * revive, restart, and the pay-out that leads to the hub, plus the drunk and weather effects.
 * Stored counters go in before Build, because the level reads them while it is being built; Tap
 * then starts the run, and the tests call the level's methods directly and advance Host to let
 * timers pass. Results are read from the level's state, GameData, the log and the recorded
 * analytics events.
 */
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Tests.Runner;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Tests.Flow;

public sealed class LevelControllerTests : RunFixture
{
    private static string Describe(AnalyticsEvent e) => e.Name ?? string.Join(" ", e.Strings);

    private string Events => string.Join(" | ", Recorded.Select(Describe));

    /// <summary>
    /// Counts events whose description contains the text, so a short text also matches longer ones:
    /// "_Fail" finds "_FailEnd" too.
    /// </summary>
    private int Count(string text) => Recorded.Count(e => Describe(e).Contains(text));

    private string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>
    /// While the visit number is below the list length the stored index is used, clamped to the
    /// last entry: 7 stored with three sub-levels plays index 2. With a single sub-level, visits 1
    /// and 5 have both reached the length, and a random draw can give nothing but 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 0)]
    [InlineData(2, 1, 3, 1)]
    [InlineData(1, 7, 3, 2)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(5, 0, 1, 0)]
    public void The_first_visits_play_the_sub_levels_in_order_and_a_stored_number_past_the_list_is_clamped(int visit, int stored, int subLevels, int played)
    {
        GameData.VisibleSubLevelNo = visit;
        GameData.SubLevelNo = stored;
        Build(subLevels: subLevels);
        Assert.Same(Level.Levels[played], Level.CurrentLevel);
        Assert.Equal(played, GameData.SubLevelNo);
        Assert.Equal(Level.Levels[played].RewardedCash, Level.TempTotalCash);
        // A stored number past the list is a hand edit or another build's save: said once, not taken silently.
        Assert.Equal(stored > played ? 1 : 0, Log.Errors.Count(l => l.Contains("SubLvlNo0 " + stored)));
    }

    [Fact]
    public void From_the_visit_that_reaches_the_list_length_the_sub_level_is_drawn_at_random_on_every_load()
    {
        var drawn = new HashSet<int>();
        for (long seed = 1; seed <= 12; seed++)
        {
            World.Random.Reseed(seed);
            // Visit 3 equals the list length of 3, so the draw applies. Both counters are set
            // again on each pass because Build writes the drawn index back to SubLevelNo. Fixed
            // seeds make the draws repeatable.
            GameData.VisibleSubLevelNo = 3;
            GameData.SubLevelNo = 0;
            Build(subLevels: 3);
            drawn.Add(GameData.SubLevelNo);
            // The level is removed at once, so that the next Build does not run beside the
            // previous one.
            World.DestroyImmediate(Level.Object);
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_test_switch_forces_a_sub_level_only_in_a_debug_build(bool debug, int played)
    {
        World.App.AppInfo.IsDebugBuild = debug;
        Build(subLevels: 3, configure: l =>
        {
            l.CanTest = true;
            // LevelID counts from one, so 3 forces Levels[2]. In a non-debug build the stored
            // index, 0 here, is played instead.
            l.LevelID = 3;
        });
        Assert.Same(Level.Levels[played], Level.CurrentLevel);
    }

    [Fact]
    public void The_first_touch_starts_the_run_once_and_a_second_touch_does_nothing_more()
    {
        Build();
        Assert.True(Menu.ActiveSelf);
        Assert.True(Player.TempStop);
        Tap();
        Tap();
        Assert.False(Menu.ActiveSelf);
        Assert.True(GamePlay.ActiveSelf);
        Assert.False(Player.TempStop);
        Assert.Equal(1, Count("LVL_1_1_Start"));
    }

    /// <summary>
    /// CareerSelection fails below a fill of 0.2 and passes at exactly 0.2. SnatchRun passes even
    /// at 0. BabyRaise goes by costume: Evil fails with the bar at 0.9, while Bad passes with it at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(LevelType.CareerSelection, 0.19f, ClothCatergory.Neutral, LevelState.FailedAtEnd)]
    [InlineData(LevelType.CareerSelection, 0.2f, ClothCatergory.Neutral, LevelState.Complete)]
    [InlineData(LevelType.BabyMakeOver, 0.1f, ClothCatergory.Neutral, LevelState.FailedAtEnd)]
    [InlineData(LevelType.SnatchRun, 0f, ClothCatergory.Neutral, LevelState.Complete)]
    [InlineData(LevelType.BabyRaise, 0.9f, ClothCatergory.Evil, LevelState.FailedAtEnd)]
    [InlineData(LevelType.BabyRaise, 0f, ClothCatergory.Bad, LevelState.Complete)]
    public void At_the_finish_the_kind_decides_between_failing_at_once_and_the_ending_a_moment_later(
        LevelType kind, float fill, ClothCatergory costume, LevelState outcome)
    {
        Build(kind, startCostume: costume);
        Tap();
        Bar.FillImg.FillAmount = fill;
        Level.OnFinishLine();
        // A second crossing must change nothing; the single FailEnd event below depends on that.
        Level.OnFinishLine();
        Assert.True(Player.TempStop);
        Assert.False(GamePlay.ActiveSelf);
        if (outcome == LevelState.FailedAtEnd)
        {
            Assert.Equal(LevelState.FailedAtEnd, Level.State);
            Assert.True(FailAtEndScreen.ActiveSelf);
            Assert.Equal(0.1f, Player.Motheranim!.Speed);
            Assert.Equal(1, Count("LVL_1_1_FailEnd"));
            return;
        }
        // The two waits bracket the delay before the ending: still Finish after 1.4 seconds, done
        // by 1.6.
        Host.RunSeconds(1.4f);
        Assert.Equal(LevelState.Finish, Level.State);
        Host.RunSeconds(0.2f);
        // The fixture has no stairs: the level completes rather than standing at the finish for good.
        Assert.Equal(LevelState.Complete, Level.State);
        Assert.Contains(Log.Errors, e => e.Contains("has no ending"));
    }

    [Fact]
    public void A_bride_level_goes_straight_to_its_ending_or_without_one_completes()
    {
        Build(LevelType.BrideMakeOver);
        Tap();
        Level.OnFinishLine();
        // No host step comes between the finish and this check, so a bride level must complete
        // within the call itself, without the delay other kinds have.
        Assert.Equal(LevelState.Complete, Level.State);
    }

    [Fact]
    public void Completing_the_first_visit_pays_reports_advances_the_counters_and_opens_the_hub()
    {
        GameData.Coins = 50;
        Build(LevelType.WeddingMakeOver);
        Tap();
        Level.LvlComplete(0.5f);
        // The repeated call has a shorter delay but must be ignored: the balance goes from 50 to
        // 150 once. The money arrives at once, while the report waits for the first call's half
        // second.
        Level.LvlComplete(0f);
        Assert.Equal(150, GameData.Coins);
        Assert.Equal(0, Count("_Complet"));

        PastTheResults();
        Assert.Contains("LVL_1_1 _Complet", Events);
        Assert.Equal(1, Count("LVL_1_1_Complete"));
        Assert.Equal((2, 1, 150), (GameData.VisibleLevelId, GameData.LevelNo, GameData.Coins));
        // Sub-level counters are stored per LevelNo, and completion has moved that to 1. Going
        // back to 0 shows the values left for the level just played.
        GameData.LevelNo = 0;
        Assert.Equal((1, 2), (GameData.SubLevelNo, GameData.VisibleSubLevelNo));
    }

    [Fact]
    public void Once_a_completed_visit_moves_the_counters_the_level_keeps_its_sub_level_and_leaves_the_next_scenes_alone()
    {
        // The next scene has been visited often: its stored sub-level is past the list this scene has.
        World.Store.SetInt(GameData.SubLevelNoKeyPrefix + "1", 5);
        Build(LevelType.WeddingMakeOver, subLevels: 2);
        var playing = Level.CurrentLevel;
        Tap();
        Level.LvlComplete(0f);
        // Stops as soon as the counter moves, while the old level is still up. That is the moment
        // when looking the sub-level up again would use level 1's stored 5 against this level's
        // list of two.
        Assert.True(Host.RunUntil(() => GameData.LevelNo == 1, 3f), "the counters did not move");

        Assert.Same(playing, Level.CurrentLevel);
        // A new lookup would have clamped the 5 to 1, written it back and logged an error.
        Assert.Equal(5, World.Store.GetInt(GameData.SubLevelNoKeyPrefix + "1", 0));
        Assert.DoesNotContain(Log.Errors, l => l.Contains("SubLvlNo1"));
    }

    [Fact]
    public void Completing_a_level_at_the_top_of_every_counter_stops_there_instead_of_wrapping()
    {
        // The balance is 10 below the limit, so any larger reward would wrap if it were simply
        // added.
        GameData.Coins = int.MaxValue - 10;
        GameData.VisibleLevelId = int.MaxValue;
        GameData.VisibleSubLevelNo = int.MaxValue;
        GameData.SubLevelNo = int.MaxValue;
        // An upgrade level no player reaches, which would make the reward itself wrap to a negative.
        World.Store.SetInt(UpgradeLevels.KeyPrefix + UpgradeEffects.Income, int.MaxValue);
        Build(LevelType.WeddingMakeOver);
        Tap();

        Level.LvlComplete(0f);
        PastTheResults();

        Assert.Equal(UpgradeLevels.MaxLevel, UpgradeLevels.Get(UpgradeEffects.Income));
        // The reward is worked out from the clamped upgrade level, so it matches CompletionCash
        // computed after the correction.
        Assert.Equal(UpgradeEffects.CompletionCash(Level.CurrentLevel.RewardedCash), Level.TempTotalCash);
        Assert.Equal((int.MaxValue, int.MaxValue, 1), (GameData.Coins, GameData.VisibleLevelId, GameData.LevelNo));
        GameData.LevelNo = 0;
        Assert.Equal(int.MaxValue, GameData.VisibleSubLevelNo);
        Assert.Contains(Log.Errors, l => l.Contains("UpgradeIncome " + int.MaxValue));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.1f)]
    public void A_fail_freezes_or_slows_the_pose_shows_its_screen_and_reports_once(bool atEnd, float speed)
    {
        Build();
        Tap();
        if (atEnd) { Level.LvlFailOnEnd(); Level.LvlFailOnEnd(); }
        else { Level.LvlFail(); Level.LvlFail(); }

        Assert.Equal(speed, Player.Motheranim!.Speed);
        Assert.True(Player.TempStop);
        Assert.Equal(!atEnd, FailScreen.ActiveSelf);
        Assert.Equal(atEnd, FailAtEndScreen.ActiveSelf);
        Assert.Equal(1, Count(atEnd ? "LVL_1_1_FailEnd" : "LVL_1_1_Fail"));
        // One fail leaves two events with this tag, and just one of them has LVL_1_1 joined
        // directly to it. Two in all therefore means the second call reported nothing.
        Assert.Equal(2, Count(atEnd ? "_FailEnd" : "_Fail"));
    }

    [Fact]
    public void A_paid_revive_lets_her_run_on_from_where_she_stopped_with_a_full_bar()
    {
        StartAds();
        Build(LevelType.CareerSelection);
        Tap();
        Host.RunSeconds(1f);
        Level.LvlFail();
        // Taken after the fail, when she has stopped, so the later comparison shows that she went
        // on from this point and did not start again from the beginning.
        float z = Runner.Position.Z;

        Level.Revive();
        // Revive by itself only asks for the video. The presenter has to finish it and the reward
        // has to be delivered before the run resumes.
        Presenter.Complete();
        Ads.InvokeReward();
        Host.RunSeconds(1f);

        Assert.False(FailScreen.ActiveSelf);
        Assert.Equal(LevelState.Running, Level.State);
        Assert.Equal(1f, Player.Motheranim!.Speed);
        Assert.True(Runner.Position.Z > z + 1f);
        Assert.Equal(1f, Bar.FillImg.FillAmount);
    }

    [Fact]
    public void A_revive_without_a_video_leaves_the_fail_screen_up()
    {
        StartAds();
        // With the connection forced off no video can be shown, so no reward comes and the level
        // has to stay failed, even two seconds later.
        World.App.Internet.Override = false;
        Build();
        Tap();
        Level.LvlFail();
        Level.Revive();
        Host.RunSeconds(2f);
        Assert.True(FailScreen.ActiveSelf);
        Assert.Equal(LevelState.Failed, Level.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_restarts_reload_the_level_at_once(bool afterEnd)
    {
        Build();
        Tap();
        if (afterEnd) Level.RestartOnFail();
        else Level.Restart();
        Host.Step(2);
        Assert.Equal(ReloadedLevel, ActiveScene);
        // The two restarts reload the same scene and differ in the report: RestartOnFail sends
        // Restart_End, Restart does not.
        Assert.Equal(afterEnd ? 1 : 0, Count("Restart_End"));
    }

    [Fact]
    public void The_drunk_effect_swims_in_over_a_second_holds_and_fades_out_by_five()
    {
        Build();
        var filter = Level.MainCamera.Object.AddComponent<ScreenDistortion>();
        // Starts disabled, so finding it enabled one step after the drink proves that the effect
        // switched it on.
        filter.Enabled = false;
        Level.drunkFilter = filter;
        Tap();

        Level.DrunkEffect();
        Host.Step();
        Assert.True(filter.Enabled);
        // Times since the drink, give or take a step: Dizzy at 0.5 seconds, full strength at 1.0
        // and still at 2.9, zero and disabled by 4.1, and walking again by 4.6.
        Host.RunSeconds(0.5f);
        Assert.True(Player.Motheranim!.IsInState("Dizzy"));
        Host.RunSeconds(0.5f);
        Assert.Equal(1f, filter.Strength);
        Host.RunSeconds(1.9f);
        Assert.Equal(1f, filter.Strength);
        Host.RunSeconds(1.2f);
        Assert.Equal(0f, filter.Strength);
        Assert.False(filter.Enabled);
        Host.RunSeconds(0.5f);
        Assert.True(Player.Motheranim.IsInState("Walk"));
    }

    [Fact]
    public void A_second_drink_during_the_effect_starts_it_over()
    {
        Build();
        var filter = Level.MainCamera.Object.AddComponent<ScreenDistortion>();
        Level.drunkFilter = filter;
        Tap();
        Level.DrunkEffect();
        Host.RunSeconds(3.5f);
        Level.DrunkEffect();
        // This is 6 seconds after the first drink, when a single effect would be long over, but
        // 2.5 after the second, inside its full-strength stretch. At 4.7 seconds after the second
        // it has ended.
        Host.RunSeconds(2.5f);
        Assert.True(filter.Enabled);
        Assert.Equal(1f, filter.Strength);
        Host.RunSeconds(2.2f);
        Assert.False(filter.Enabled);
    }

    [Fact]
    public void A_fail_during_the_drunk_effect_switches_the_filter_off()
    {
        Build();
        var filter = Level.MainCamera.Object.AddComponent<ScreenDistortion>();
        Level.drunkFilter = filter;
        Tap();
        Level.DrunkEffect();
        Host.RunSeconds(0.5f);
        Level.LvlFail();
        // Checked without stepping the host: the fail itself must switch the filter off, since the
        // effect still had seconds to run.
        Assert.False(filter.Enabled);
    }

    [Fact]
    public void On_a_low_memory_device_the_decorations_go_at_the_first_frame()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 2048;
        var clouds = World.CreateObject("Clouds");
        Build(configure: l => l.Clouds = clouds);
        // The decorations are handled in the first frame, not during Build, so one step is needed
        // before the check.
        Host.Step();
        Assert.False(clouds.ActiveSelf);
        Assert.True(DeviceMemory.IsLowEnd());
    }

    [Fact]
    public void Weather_follows_the_runner_one_kind_at_a_time_each_a_single_instance()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        var particles = World.CreateObject("Particles").AddComponent<ParticleManager>();
        // The order of this array fixes the indexes used below: wind is entry 0 and rain is entry
        // 1.
        foreach (var type in new[] { ParticleType.Wind, ParticleType.Rain })
            particles.particleData.Add(new ParticleClass { Type = type, Particle = (Engine.Core.SceneObject)World.Content.Load("Effects/" + type)! });
        Build();
        Tap();
        Host.RunSeconds(1f);

        Level.SpawnWind(true);
        var wind = particles.particleData[0].particleHolder!;
        Assert.Same(Runner, wind.Transform.Parent);
        // The wind is placed relative to the runner's position at the time of the call, 3 units
        // ahead along Z, and being her child it then moves with her.
        Assert.Equal(new System.Numerics.Vector3(-3.24f, 2.34f, Runner.Position.Z + 3f), wind.Transform.Position);

        Level.SpawnRain(false);
        // The second call must reuse the existing rain; a new instance would give the runner two
        // children of the same name and fail the last check.
        Level.SpawnRain(false);
        Assert.False(wind.ActiveSelf);
        var rain = particles.particleData[1].particleHolder!;
        Assert.True(rain.ActiveSelf);
        Assert.Single(Runner.Children, c => c.Object.Name == rain.Name);
    }

    // A completed level shows its results; their Continue opens the hub.
    private void PastTheResults()
    {
        Assert.True(Host.RunUntil(() => Level.Results is { } results && results.Object.ActiveSelf, 3f), "the results did not show");
        Level.Results!.Continue();
        Assert.True(Host.RunUntil(() => ActiveScene == SceneHandler.IdleSceneName, 3f), "the results did not go on to the hub");
    }
}
