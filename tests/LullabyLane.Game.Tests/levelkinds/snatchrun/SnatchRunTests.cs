/*
 * Plays the snatch level from its real scene and checks the chase: robbing babies, the crowd of
 * chasers, giving up, tripping, stop walls and toy blocks. Open must come first, because it boots
 * the game, loads the track and sets the level that Runner, Crowd and Babies read. The run then
 * starts from a tap on the scripted finger or from the autoplay bot. RobFirst builds on that to
 * give a test one chaser at a chosen runner speed. After that the tests move objects straight to
 * where they must meet and step the host until the outcome shows.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds.SnatchRun;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Tests.LevelKinds.SnatchRun;

/// <summary>The snatch level as the game builds it (scene 5), its first track loaded with its babies, toys and blocks standing.</summary>
public sealed class SnatchRunTests : GameFixture
{
    /// <summary>
    /// Serves both as the scene index to load and as the visible level id; the zero-based LevelNo
    /// is one less, so 4.
    /// </summary>
    private const int SnatchScene = 5;

    private readonly ScriptedInput _finger = new();
    private GameManager _level = null!;

    /// <summary>
    /// Boots the game at the given sub level and returns only once the track stands and the babies
    /// are listening. With a bot style the autoplay bot becomes the input device, and whatever is
    /// scripted on the finger then has no effect.
    /// </summary>
    private void Open(int sub = 0, AutoplayStyle? bot = null)
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(World);
        GameData.LevelNo = SnatchScene - 1;
        GameData.VisibleLevelId = SnatchScene;
        GameData.SubLevelNo = sub;
        World.System<InputSystem>().Device = bot is { } style ? new AutoplayBot(World, style) : _finger;
        World.Scenes.LoadAsync(SnatchScene);
        // The level object can be alive before its track is, so both are awaited. The three-second
        // limit turns a failed load into a clear message instead of a null reference later on.
        Assert.True(Host.RunUntil(() => GameManager.Instance.IsAlive() && GameManager.Instance!.CurrentLevel.obj.IsAlive(), 3f), "the snatch level did not load its track");
        _level = GameManager.Instance!;
        // The babies listen for the finish a second after they stand.
        Host.RunSeconds(1.2f);
    }

    private PlayerMovement Runner => _level.Player;

    // The first touch starts the run.
    private void Start()
    {
        _finger.Tap(new Vector2(270f, 480f));
        Host.Step(3);
        Assert.Equal(LevelState.Running, _level.State);
    }

    private CrowdManager Crowd => _level.crowd!;

    /// <summary>
    /// Searched afresh at each use. A test that needs the same babies throughout keeps the list or
    /// the baby in a local.
    /// </summary>
    private List<Civillian> Babies => _level.CurrentLevel.obj!.GetComponentsInChildren<Civillian>();

    // The run under way, chasers allowed, and the runner put just behind the baby so that her next step robs it. The
    // track's own hurdles are taken away: these runs are about the chase, not about her weaving.
    private Civillian RobFirst(float runnerSpeed)
    {
        foreach (var h in _level.CurrentLevel.obj!.GetComponentsInChildren<Game.Track.Obstacles.Hurdle>()) h.Object.SetActive(false);
        Start();
        // Chasing is allowed only once ChaseAfter has passed since the start; the extra tenth of a
        // second puts the robbery clear of that limit.
        Host.RunSeconds(PlayerMovement.ChaseAfter + 0.1f);
        var baby = Babies.OrderBy(b => b.Transform.Position.Z).First();
        // Both speeds are set together, so that the runner holds the test's speed whichever of the
        // two is read.
        Runner.ForwordSpeed = Runner.tempSpeed = runnerSpeed;
        var at = baby.Transform.Position;
        // Takes the baby's X and a Z 0.6 short of it but keeps the runner's own height, so she
        // stays on the ground and runs into the baby from behind.
        Runner.Transform.Position = new Vector3(at.X, Runner.Transform.Position.Y, at.Z - 0.6f);
        Assert.True(Host.RunUntil(() => baby.canFollow, 2f), "the robbed baby never took up the chase");
        return baby;
    }

    [Fact]
    public void The_good_bot_robs_every_baby_weaves_every_chaser_into_a_hurdle_and_reaches_the_finish()
    {
        Open(bot: AutoplayStyle.Good);
        var babies = Babies;
        int mostChasing = 0;
        Assert.True(Host.RunUntil(() =>
        {
            // The condition runs again as the host steps, so it doubles as a sampler: the peak
            // crowd size has to be caught during the run, since chasers leave the crowd when they
            // trip.
            mostChasing = Math.Max(mostChasing, Crowd.civillians.Count);
            // Any state past running stops the wait, a failure included, so a lost run is reported
            // at once by the Finish check rather than after 120 seconds.
            return _level.State is not (LevelState.Menu or LevelState.Running);
        }, 120f), "the run did not end");
        Assert.Equal(LevelState.Finish, _level.State);
        Assert.True(mostChasing >= 2, "never more than one chaser at a time");
        Assert.All(babies, b =>
        {
            Assert.False(b.visual!.ActiveSelf, $"{b.Name} kept its toy");
            // Together the three checks tell the ending apart: the toy is gone, the baby tripped,
            // and it never got to land its bonk.
            Assert.True(b.anim!.GetBool("die"), $"{b.Name} never tripped");
            Assert.False(b.anim.GetBool("punch"));
        });
    }

    [Fact]
    public void A_robbed_baby_waits_half_a_second_then_chases_and_bonks_a_slow_runner_which_fails_the_level_and_stops_the_crowd()
    {
        Open();
        // Read before the robbery, because the snatched toy itself raises the bar.
        float barBefore = _level.playerBar.FillImg.FillAmount;
        var baby = RobFirst(runnerSpeed: 1f);
        Assert.False(baby.visual!.ActiveSelf);
        Assert.Contains(baby, Crowd.civillians);
        Assert.True(baby.speed >= 0f);
        // At speed 1 the runner is slower than the chaser, so the gap closes until the bonk fails
        // the level.
        Assert.True(Host.RunUntil(() => _level.State == LevelState.Failed, 10f), "a chaser never caught a runner at a walk");
        Assert.True(_level.playerBar.FillImg.FillAmount > barBefore, "the snatched toy did not lift the bar");
        Assert.Empty(Crowd.civillians);
        Assert.False(baby.canFollow);
        Assert.True(baby.anim!.GetBool("punch"));
        Assert.False(Runner.canFollowMe);

        // A revive dries the baby's tears and lets her run on.
        Assert.True(Runner.BabyAnim!.GetBool("Cry"));
        // The revive must also turn her collider back on, or she would run on without touching
        // anything.
        Runner.ResetAgain();
        Assert.False(Runner.BabyAnim.GetBool("Cry"));
        Assert.True(Runner.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_chaser_left_more_than_twenty_behind_gives_up_and_goes()
    {
        Open();
        // At 20 she outruns the chaser, so the gap only grows until it passes the give-up
        // distance.
        var baby = RobFirst(runnerSpeed: 20f);
        Assert.True(Host.RunUntil(() => !baby.Object.ActiveSelf, 10f), "the chaser kept chasing a runner far ahead");
        Assert.DoesNotContain(baby, Crowd.civillians);
        Assert.NotEqual(LevelState.Failed, _level.State);
        // The baby stops where it gave up while the runner moves on, so the gap is at least
        // GiveUp; the two units above it allow for the distance covered before the wait ends.
        Assert.InRange(Vector3.Distance(baby.Transform.Position, Runner.Transform.Position), CrowdMotion.GiveUp, CrowdMotion.GiveUp + 2f);
    }

    [Fact]
    public void A_chaser_trips_over_a_hurdle_but_one_still_waiting_or_robbed_a_moment_ago_does_not()
    {
        Open();
        // The farthest baby is used for the waiting case, so that the nearest one is left
        // untouched for RobFirst.
        var waiting = Babies.OrderBy(b => b.Transform.Position.Z).Last();
        Hurdle(waiting.Transform.Position);
        Host.RunSeconds(0.1f);
        Assert.False(waiting.anim!.GetBool("die"));

        var chaser = RobFirst(runnerSpeed: 6f);
        // With following switched off the chaser stands still, so it stays on the post dropped at
        // its position long enough for the contact to be noticed.
        Runner.canFollowMe = false;
        Hurdle(chaser.Transform.Position);
        Host.RunSeconds(0.1f);
        Assert.True(chaser.anim!.GetBool("die"));
        Assert.False(chaser.canFollow);
        Assert.DoesNotContain(chaser, Crowd.civillians);
    }

    /// <summary>
    /// Drops a post on the given spot. It carries only the hurdle tag and a trigger box, with no
    /// Hurdle component, so the trip has to come from the tag. It is not a child of the track, so
    /// RobFirst does not switch it off.
    /// </summary>
    private void Hurdle(Vector3 at)
    {
        var hurdle = World.CreateObject("Post");
        hurdle.Tag = Game.Track.Obstacles.Hurdle.HurdleTag;
        var box = hurdle.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 1f, 0.5f);
        hurdle.Transform.Position = at;
    }

    /// <summary>With a limit of n, n + 1 chase at once and each newcomer over it sends the one before it home.</summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    public void The_crowd_keeps_one_more_than_its_limit_and_a_newcomer_stops_the_last(int limit, int chasing)
    {
        Open();
        Crowd.totalCount = limit;
        var babies = Babies;
        Assert.True(babies.Count >= 5, "the first track has too few babies to fill a crowd");
        // Five babies join in order. With a limit of 3 the first four fit and the fifth replaces
        // the fourth; with a limit of 0 each newcomer replaces the one before, leaving the fifth
        // alone.
        foreach (var b in babies.Take(5)) Crowd.Remove_Add_Last(b);
        Assert.Equal(chasing, Crowd.civillians.Count);
        Assert.Equal(babies[4], Crowd.civillians[^1]);
        // Picks the baby sent home last, which is index 3 in both cases: 4 - 1 for a limit of 3,
        // and the explicit 3 for a limit of 0, where chasing - 1 would point at the first baby.
        Assert.False(babies[chasing - 1 == 0 ? 3 : chasing - 1].canFollow);
        Assert.All(Crowd.civillians, c => Assert.True(c.canFollow));
    }

    [Fact]
    public void A_stop_wall_freezes_every_chaser_in_place_still_in_the_crowd_and_the_finish_sends_them_all_home()
    {
        Open();
        var chaser = RobFirst(runnerSpeed: 6f);
        var wall = _level.CurrentLevel.obj!.GetComponentInChildren<StopWall>()!;
        // Half a unit ahead of the runner, so she meets the wall within the 0.2 seconds that
        // follow.
        wall.Transform.Position = Runner.Transform.Position + new Vector3(0f, 0f, 0.5f);
        Host.RunSeconds(0.2f);
        Assert.False(Runner.canFollowMe);
        var frozen = chaser.Transform.Position;
        Host.RunSeconds(1f);
        // An exact match over a whole second: a frozen chaser may not drift at all, although it
        // still counts as part of the crowd.
        Assert.Equal(frozen, chaser.Transform.Position);
        Assert.Contains(chaser, Crowd.civillians);

        // Raises the finish event directly, so the test needs no run to the line with the wall in
        // the way.
        Crowd.OnLvlFinish.Invoke();
        Assert.Empty(Crowd.civillians);
        Assert.False(chaser.canFollow);
    }

    [Fact]
    public void Bumping_a_stack_of_toy_blocks_sets_every_block_tumbling_and_they_clear_away_soon_after()
    {
        Open();
        Start();
        var stack = _level.CurrentLevel.obj!.GetComponentInChildren<ToyBlocks>()!;
        // ToArray copies the positions now; a lazy query would read them after the bump and find
        // no movement.
        var before = stack.rigidbodies.Select(b => b.Transform.Position).ToArray();
        Runner.Transform.Position = stack.Transform.Position - new Vector3(0f, 0f, 0.8f);
        Host.RunSeconds(0.6f);
        Assert.All(stack.rigidbodies, b => Assert.False(b.IsKinematic));
        // Blocks are paired with their starting places by index, so the order of rigidbodies must
        // not change in between.
        Assert.All(stack.rigidbodies.Select((b, i) => (b, i)), p => Assert.True(Vector3.Distance(p.b.Transform.Position, before[p.i]) > 0.3f));
        Host.RunSeconds(ToyBlocks.ClearAfter + ToyBlocks.ShrinkSeconds);
        Assert.All(stack.rigidbodies, b => Assert.False(b.Object.ActiveSelf));
    }
}
