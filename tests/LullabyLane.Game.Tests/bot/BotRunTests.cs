using System.Text.RegularExpressions;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Platform;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Bot;

/// <summary>
/// The real level scenes played by the bot through the touch field, as a player would: the good bot finishes every
/// sub-level and the level's finish branch pays; the bad bot loses where the level's kind says it must.
/// </summary>
public sealed partial class BotRunTests() : GameFixture(startAnalytics: false)
{
    // A sub-level runs 60 to 90 s (a baby-raise one opens with the dad scene and the race, about a minute more); the
    // ending and the way to the hub come after.
    private const float RunTimeout = 220f;

    public static TheoryData<int, int> SubLevels
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (int scene = 1; scene <= 6; scene++)
                for (int sub = 0; sub < LevelPlans.Of(scene).Tracks.Count; sub++) data.Add(scene, sub);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SubLevels))]
    public void Good_bot_reaches_the_finish_and_the_level_completes(int scene, int sub)
    {
        var level = Open(scene, sub, AutoplayStyle.Good);
        Assert.True(Host.RunUntil(() => level.CurrentLevel.obj.IsAlive(), 2f), "the track did not load");
        var finish = level.CurrentLevel.obj!.GetComponentInChildren<FinishLine>()!;
        var seen = new HashSet<LevelState>();
        bool done = Host.RunUntil(() =>
        {
            if (level.IsAlive()) seen.Add(level.State);
            return World.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName;
        }, RunTimeout);
        Assert.True(done, $"level {scene} sub-level {sub} did not reach the hub; states seen: {string.Join(", ", seen)}");
        // The line acts once, when she crosses it; the kind's branch then leads to the completion.
        Assert.False(finish.collider!.Enabled, "the finish line was never crossed");
        Assert.Contains(LevelState.Complete, seen);
        Assert.DoesNotContain(LevelState.Failed, seen);
        Assert.DoesNotContain(LevelState.FailedAtEnd, seen);
        Assert.Equal(scene + 1, GameData.VisibleLevelId);
    }

    /// <summary>
    /// Where each kind's bad run ends: a baby-raise bar drained (during the run or in the lowest costume at the
    /// finish), a low bar at the finish, a deadly hurdle, a groom who will not be kissed.
    /// </summary>
    public static TheoryData<int, LevelState[]> BadEnds => new()
    {
        { 1, [LevelState.Failed, LevelState.FailedAtEnd] },
        { 2, [LevelState.FailedAtEnd] },
        { 3, [LevelState.FailedAtEnd] },
        { 4, [LevelState.FailedAtEnd] },
        { 5, [LevelState.Failed] },
        { 6, [LevelState.FailedAtEnd] },
    };

    [Theory]
    [MemberData(nameof(BadEnds))]
    public void Bad_bot_loses_where_the_kind_says(int scene, LevelState[] expected)
    {
        var level = Open(scene, 0, AutoplayStyle.Bad);
        Assert.True(Host.RunUntil(() => level.State is LevelState.Failed or LevelState.FailedAtEnd or LevelState.Complete, RunTimeout),
            $"the bad run of level {scene} never ended; it stands at {level.State}");
        Assert.Contains(level.State, expected);
        if (level.State == LevelState.FailedAtEnd && level.levelType == LevelType.BabyRaise)
            Assert.Equal((int)ClothCatergory.Evil, level.Player.motherCoustume!.index);
    }

    [Fact]
    public void The_bot_answers_a_lost_level_with_a_restart()
    {
        var level = Open(5, 0, AutoplayStyle.Bad);
        Assert.True(Host.RunUntil(() => level.State == LevelState.Failed, RunTimeout), "the bad bot did not lose the snatch run");
        Assert.True(Host.RunUntil(() => GameManager.Instance is { } again && again != level && again.State == LevelState.Running, 10f),
            "the bot did not restart the level and start running again");
    }

    [Fact]
    public void Two_runs_with_the_same_seed_write_the_same_events_apart_from_the_times()
    {
        var first = PlayFirstLevel(seed: 7);
        var second = PlayFirstLevel(seed: 7);
        Assert.Contains("LVL_1_1_Complete", first);
        Assert.Equal(first, second);
    }

    private GameManager Open(int scene, int sub, AutoplayStyle style)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(World);
        // Cards close by themselves once their countdown is over, as a patient player closes them.
        Presenter.Auto = true;
        GameData.PP = 1;
        GameData.LevelNo = scene - 1;
        GameData.VisibleLevelId = scene;
        GameData.SubLevelNo = sub;
        World.System<InputSystem>().Device = new AutoplayBot(World, style);
        World.Scenes.LoadAsync(scene);
        Assert.True(Host.RunUntil(() => GameManager.Instance.IsAlive(), 2f), "the level scene did not open");
        return GameManager.Instance!;
    }

    // A fresh install from the splash through the first level into the hub, its event log without the clock.
    private string PlayFirstLevel(long seed)
    {
        string folder = Path.Combine(DataFolder, "seed-" + Guid.NewGuid().ToString("N"));
        GameStatics.Reset();
        using var host = new HeadlessHost(new MemoryLog(), dataFolder: folder, seed: seed);
        var world = host.World;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        world.App.Internet.Override = true;
        GameBoot.Install(world);
        world.System<InputSystem>().Device = new AutoplayBot(world, AutoplayStyle.Good);
        world.Scenes.LoadAsync(0);
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName, RunTimeout), "the first level was not finished");
        host.RunSeconds(1f);
        world.Dispose();
        var log = File.ReadAllText(Path.Combine(folder, AnalyticsEventLog.FileName));
        return Clock().Replace(log, "");
    }

    [GeneratedRegex("\"(time|run)\":(\"[^\"]*\"|[0-9.]+),?")]
    private static partial Regex Clock();
}
