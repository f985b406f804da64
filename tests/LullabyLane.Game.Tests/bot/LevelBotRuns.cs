using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Obstacles;

namespace LullabyLane.Game.Tests.Bot;

/// <summary>
/// One real level scene played by the bot through the touch field, as a player would: the good bot finishes every
/// sub-level and the level's finish branch pays; the bad bot loses where the level's kind says it must. One class a
/// level (<see cref="Level1BotRuns"/>...), so the levels play side by side.
/// </summary>
/// <param name="scene">The level scene's build index.</param>
/// <param name="badEnds">Where the kind's bad run may end.</param>
public abstract class LevelBotRuns(int scene, params LevelState[] badEnds) : GameFixture(startAnalytics: false)
{
    // A sub-level runs 60 to 90 s (a baby-raise one opens with the dad scene and the race, about a minute more); the
    // ending and the way to the hub come after.
    internal const float RunTimeout = 220f;

    [Fact]
    public void Good_bot_reaches_the_finish_of_every_sub_level_and_the_level_completes()
    {
        for (int sub = 0; sub < Tests.Level.LevelListTests.Shipped[scene - 1].Tracks.Count; sub++)
        {
            // Each sub-level on a fresh install, as if the player had come to it first: a finished visit would make
            // the next one draw its sub-level at random.
            using var host = new HeadlessHost(new MemoryLog(), dataFolder: Path.Combine(DataFolder, "sub-" + sub));
            host.World.ContinueAfterComponentErrors = false;
            var level = Open(host, scene, sub, AutoplayStyle.Good);
            Assert.True(host.RunUntil(() => level.CurrentLevel.obj.IsAlive(), 2f), $"the track of sub-level {sub} did not load");
            var finish = level.CurrentLevel.obj!.GetComponentInChildren<FinishLine>()!;
            var seen = new HashSet<LevelState>();
            bool done = host.RunUntil(() =>
            {
                if (level.IsAlive()) seen.Add(level.State);
                return host.World.Scenes.ActiveScene.Name == SceneHandler.IdleSceneName;
            }, RunTimeout);
            Assert.True(done, $"level {scene} sub-level {sub} did not reach the hub; states seen: {string.Join(", ", seen)}");
            // The line acts once, when she crosses it; the kind's branch then leads to the completion.
            Assert.False(finish.collider!.Enabled, $"the finish line of sub-level {sub} was never crossed");
            Assert.Contains(LevelState.Complete, seen);
            Assert.DoesNotContain(LevelState.Failed, seen);
            Assert.DoesNotContain(LevelState.FailedAtEnd, seen);
            Assert.Equal(scene + 1, GameData.VisibleLevelId);
        }
    }

    /// <summary>
    /// Where each kind's bad run ends: a baby-raise bar drained (during the run or in the lowest costume at the
    /// finish), a low bar at the finish, a deadly hurdle, a groom who will not be kissed.
    /// </summary>
    [Fact]
    public void Bad_bot_loses_where_the_kind_says() => BadBotLoses(Host, 0);

    /// <summary>Plays sub-level <paramref name="sub"/> with the bad bot and checks it ends where the kind says.</summary>
    protected void BadBotLoses(HeadlessHost host, int sub)
    {
        var level = Open(host, scene, sub, AutoplayStyle.Bad);
        Assert.True(host.RunUntil(() => level.State is LevelState.Failed or LevelState.FailedAtEnd or LevelState.Complete, RunTimeout),
            $"the bad run of level {scene} sub-level {sub} never ended; it stands at {level.State}");
        Assert.Contains(level.State, badEnds);
        // A kind that measures the climb by the costume fails at the finish only in the lowest one.
        if (level.State == LevelState.FailedAtEnd && level.Kind.Stairs?.Measure == ClimbMeasure.Costume)
            Assert.Equal((int)ClothCatergory.Evil, level.Player.motherCoustume!.index);
    }

    /// <summary>Opens sub-level <paramref name="sub"/> of level <paramref name="scene"/> in <paramref name="host"/> with the bot of <paramref name="style"/> at the touch field.</summary>
    internal static GameManager Open(HeadlessHost host, int scene, int sub, AutoplayStyle style)
    {
        var world = host.World;
        world.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        // The ad layer it installs shows cards that close by themselves once their countdown is over, as a patient
        // player closes them.
        GameBoot.Install(world);
        GameData.PP = 1;
        GameData.LevelNo = scene - 1;
        GameData.VisibleLevelId = scene;
        GameData.SubLevelNo = sub;
        world.System<InputSystem>().Device = new AutoplayBot(world, style);
        world.Scenes.LoadAsync(scene);
        Assert.True(host.RunUntil(() => GameManager.Instance.IsAlive(), 2f), "the level scene did not open");
        return GameManager.Instance!;
    }
}

// The six levels, each with where its kind's bad run ends.
public sealed class Level1BotRuns() : LevelBotRuns(1, LevelState.Failed, LevelState.FailedAtEnd)
{
    // The first level is where a new player learns that bad picks lose: every visit must teach it, the later ones too.
    [Fact]
    public void Bad_bot_loses_on_every_later_sub_level()
    {
        for (int sub = 1; sub < Tests.Level.LevelListTests.Shipped[0].Tracks.Count; sub++)
        {
            using var host = new HeadlessHost(new MemoryLog(), dataFolder: Path.Combine(DataFolder, "bad-" + sub));
            BadBotLoses(host, sub);
        }
    }

    /// <summary>
    /// The first level keeps rising to its finish: on every visit the good bot puts on the top costume, and not before
    /// the last part of the track, so the bar has something to climb for all the way.
    /// </summary>
    [Fact]
    public void Good_bot_reaches_the_top_costume_only_late_on_every_sub_level()
    {
        const float LateShare = 0.6f;
        for (int sub = 0; sub < Tests.Level.LevelListTests.Shipped[0].Tracks.Count; sub++)
        {
            using var host = new HeadlessHost(new MemoryLog(), dataFolder: Path.Combine(DataFolder, "top-" + sub));
            var level = Open(host, 1, sub, AutoplayStyle.Good);
            Assert.True(host.RunUntil(() => level.CurrentLevel.obj.IsAlive(), 2f), $"the track of sub-level {sub} did not load");
            float? topAt = null;
            Assert.True(host.RunUntil(() =>
            {
                if (topAt is null && level.Player.motherCoustume?.index == (int)ClothCatergory.Angel) topAt = level.Player.Transform.Position.Z;
                return level.State is not (LevelState.Menu or LevelState.Running);
            }, RunTimeout), $"the run of sub-level {sub} never reached its finish");
            float finish = level.FinishLine.Position.Z;
            Assert.True(topAt is { } z && z > LateShare * finish,
                $"sub-level {sub}: the top costume came at z {topAt?.ToString("F0") ?? "never"} of a track whose finish is at {finish:F0}");
        }
    }
}

public sealed class Level2BotRuns() : LevelBotRuns(2, LevelState.FailedAtEnd);

public sealed class Level3BotRuns() : LevelBotRuns(3, LevelState.FailedAtEnd);

public sealed class Level4BotRuns() : LevelBotRuns(4, LevelState.FailedAtEnd);

public sealed class Level5BotRuns() : LevelBotRuns(5, LevelState.Failed);

public sealed class Level6BotRuns() : LevelBotRuns(6, LevelState.FailedAtEnd);
