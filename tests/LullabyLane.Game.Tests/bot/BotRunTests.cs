using System.Text.RegularExpressions;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds;

namespace LullabyLane.Game.Tests.Bot;

/// <summary>
/// The bot beyond one level (each level's own runs are in <see cref="LevelBotRuns"/>): it answers a lost level, and
/// the same seed gives the same game.
/// </summary>
public sealed partial class BotRunTests() : GameFixture(startAnalytics: false)
{
    [Fact]
    public void Every_level_kind_has_its_row_and_a_scene_the_good_bot_plays_through()
    {
        // Each level scene's runs are a class of their own; one left without its class would go unplayed.
        int levelClasses = typeof(LevelBotRuns).Assembly.GetTypes().Count(t => t.IsSubclassOf(typeof(LevelBotRuns)) && !t.IsAbstract);
        Assert.Equal(Tests.Level.LevelListTests.Shipped.Count, levelClasses);
        var played = Tests.Level.LevelListTests.Shipped.Select(plan => plan.Kind).ToHashSet();
        foreach (var type in Enum.GetValues<LevelType>())
        {
            Assert.Equal(type, LevelKind.Of(type).Type);
            Assert.Contains(type, played);
        }
    }

    [Fact]
    public void The_bot_answers_a_lost_level_with_a_restart()
    {
        var level = LevelBotRuns.Open(Host, 5, 0, AutoplayStyle.Bad);
        Assert.True(Host.RunUntil(() => level.State == LevelState.Failed, LevelBotRuns.RunTimeout), "the bad bot did not lose the snatch run");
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

    // A fresh install from the splash through the first level into the hub, its event log without the clock.
    private string PlayFirstLevel(long seed)
    {
        string folder = Path.Combine(DataFolder, "seed-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new MemoryLog(), dataFolder: folder, seed: seed);
        var world = host.World;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        world.App.Internet.Override = true;
        GameBoot.Install(world);
        world.System<InputSystem>().Device = new AutoplayBot(world, AutoplayStyle.Good);
        world.Scenes.LoadAsync(0);
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName, LevelBotRuns.RunTimeout), "the first level was not finished");
        host.RunSeconds(1f);
        world.Dispose();
        var log = File.ReadAllText(Path.Combine(folder, AnalyticsEventLog.FileName));
        return Clock().Replace(log, "");
    }

    [GeneratedRegex("\"(time|run)\":(\"[^\"]*\"|[0-9.]+),?")]
    private static partial Regex Clock();
}
