/*
 * Plays the race on the first level's own course, using RaceFixture to open the level and switch
 * the race on. Tests that need a still swarm open it with start: false and then call the course's
 * pairs or fight zones directly; the others let the first tap set it swimming. Results are read
 * from the swarm's count, the fail panel, the scene objects left active and the analytics events
 * recorded. Fights and taps play out over frames, so the host must be stepped or run before their
 * outcome is checked.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Game.SpermRace;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Tests.SpermRace;

/// <summary>The race of the first level's course from the first tap to the egg: gates, fights and the hand-back to the run.</summary>
public sealed class RaceRunTests : RaceFixture
{
    private SceneObject Course => Level.CurrentLevel.spermLevel!;

    [Fact]
    public void A_tap_before_the_race_may_start_is_ignored_and_the_next_one_starts_it_once()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        OpenRace(start: false);
        Assert.True(Movement.TempStop);
        // OpenRace returns once the race can take its first tap, so the first of these two starts
        // it; the second must not record another Start event.
        Tap();
        Tap();
        Assert.False(Movement.TempStop);
        Assert.Equal(1, RaceEvents("Start"));
        Assert.False(Swarm.SpermTutorial!.ActiveSelf);
    }

    [Fact]
    public void A_pair_shows_its_two_operations_on_either_side_and_a_swap_exchanges_them()
    {
        OpenRace(start: false);
        var pair = Course.GetComponentsInChildren<ArithmaticGateHandler>()[0];
        // Which side holds which operation is not relied on: the ordinal sort puts "+5" before
        // "X2" either way.
        Assert.Equal(["+5", "X2"], new[] { pair.leftGate!.Expression, pair.RightGate!.Expression }.Order(StringComparer.Ordinal));
        Assert.True(pair.leftGate.GoodParticle!.ActiveSelf && pair.RightGate.GoodParticle!.ActiveSelf, "both operations are good ones");
        var (left, right) = (pair.leftGate.arithmaticType, pair.RightGate.arithmaticType);
        pair.SwitchSide();
        Assert.Equal((right, left), (pair.leftGate.arithmaticType, pair.RightGate.arithmaticType));
        // The text must follow its type across the swap, or a gate would show one operation and
        // apply the other.
        Assert.Equal(pair.RightGate.arithmaticType == ArithmaticType.Addition ? "+5" : "X2", pair.RightGate.Expression);

        var bad = Course.GetComponentsInChildren<ArithmaticGateHandler>()[1];
        // The bad operation may stand on either side, so it is found by its item type.
        var minus = bad.leftGate!.type == ItemType.Bad ? bad.leftGate : bad.RightGate!;
        Assert.Equal(("-2", ArithmaticType.Subtraction), (minus.Expression, minus.arithmaticType));
        Assert.False(minus.GoodParticle!.ActiveSelf);
    }

    /// <summary>
    /// Nothing steers the swarm here, and each pair must lose its right gate and keep its left one.
    /// The expected count is worked out from the count just before each gate; Addition of 5 to 1
    /// cell, for example, must leave 6.
    /// </summary>
    [Fact]
    public void Swimming_straight_down_the_middle_takes_every_right_gate_and_the_egg_hands_the_level_back()
    {
        OpenRace();
        int expected;
        bool ended = false;
        // Subscribed before the long run, so the end cannot pass unnoticed.
        Swarm.OnSpermGameEnd += () => ended = true;
        foreach (var pair in Course.GetComponentsInChildren<ArithmaticGateHandler>())
        {
            var right = pair.RightGate!;
            int before = 0;
            // A fight on the way takes its cells meanwhile, so the count is read up to the frame before the gate.
            Assert.True(Host.RunUntil(() =>
            {
                // The count is overwritten on each check while the gate is still active and
                // freezes once the gate is gone, which leaves the last value from before it acted.
                if (right.Object.ActiveSelf) before = Swarm.TotalSpermCount;
                return !right.Object.ActiveSelf;
            }, 30f), $"the swarm never passed {pair.Name}");
            Assert.True(pair.leftGate!.Object.ActiveSelf, "the other gate of a pair stays");
            expected = RaceOperation.Apply(right.arithmaticType, right.Value, before);
            Assert.Equal(expected, Swarm.TotalSpermCount);
        }
        Assert.True(Host.RunUntil(() => ended, 40f), "the race never reached its end");
        // The race's own object must be off by the time its end is announced, which is how the
        // level gets the screen back.
        Assert.False(Level.SpermGame!.Object.ActiveSelf);
        Assert.Equal((1, 1), (RaceEvents("Start"), RaceEvents("Finish")));
        Assert.Equal(0, RaceEvents("Fail"));
        Assert.Contains("info: Sky Index: 0", Log.Lines);
        Assert.Contains("info: ON Ending Start Invoke", Log.Lines);
        Assert.Contains("info: ON Ending End Invoke", Log.Lines);
        // Every pooled cell bowed out on the way; the main one swam into the egg.
        Assert.Equal(0, ShownCells);
        Assert.False(Swarm._mainSperm!.Object.ActiveSelf);
    }

    /// <summary>
    /// Six cells are the main one and five pooled, so the list holds indexes 0 to 4. Three rivals
    /// take 4, 3 and 2 from its end, which leaves 0 and 1 plus the main cell: a count of 3.
    /// </summary>
    [Fact]
    public void A_fight_pairs_each_rival_with_one_of_the_newest_cells_and_both_go()
    {
        OpenRace(start: false);
        var zone = Course.GetComponentsInChildren<SpermFightControl>()[0];
        Host.Step();
        StartWith(6);
        // Copied before the fight, because the live list shrinks as cells are taken.
        var newest = Swarm.ActiveSperms.ToArray();
        zone.StartFight();
        Assert.Equal(SpermFightControl.SlowSeconds, Movement.SlowTimer);
        Host.RunSeconds(0.5f);
        // Half a second in, the fighting cells have already left the swarm's transform, so they no
        // longer move with it.
        Assert.All(new[] { newest[4], newest[3], newest[2] }, c => Assert.NotSame(Swarm.Transform, c.Transform.Parent));
        Host.RunSeconds(2f);
        Assert.Equal(3, Swarm.TotalSpermCount);
        Assert.Equal([newest[0], newest[1]], Swarm.ActiveSperms);
        Assert.Empty(zone.Object.GetComponentsInChildren<EnemySperm>());
        Assert.False(Failed);
    }

    [Fact]
    public void A_course_finds_its_swarm_only_while_the_race_is_on_and_says_so_when_it_is_not()
    {
        OpenRace(start: false);
        var zone = Course.GetComponentsInChildren<SpermFightControl>()[0];
        // The lookup takes the asking item and a word for its action; that word turns up in the
        // error checked below.
        Assert.Same(Swarm, Game.SpermRace.RaceEvents.Of(World).Swarm.For(zone, "fight"));
        // Once the race has gone, the course's items act on nothing, and say so, rather than reaching a hidden swarm.
        Level.SpermGame!.Object.SetActive(false);
        zone.StartFight();
        // A fight that starts sets this timer to SlowSeconds, as the test above shows, so 0 means
        // this one did nothing.
        Assert.Equal(0f, Movement.SlowTimer);
        Assert.Contains(Log.Errors, e => e.Contains("fight", StringComparison.Ordinal) && e.Contains("no swarm", StringComparison.Ordinal));
    }

    /// <summary>
    /// A count of 3 gives only two pooled cells against the zone's three rivals. The race fails on
    /// the call itself, yet two pairs still fight: the count ends at 3 - 2 = 1, and one rival is
    /// left standing.
    /// </summary>
    [Fact]
    public void A_fight_with_more_rivals_than_cells_fails_at_once_and_the_pairs_still_fight()
    {
        OpenRace(start: false);
        var zone = Course.GetComponentsInChildren<SpermFightControl>()[0];
        Host.Step();
        StartWith(3);
        zone.StartFight();
        Assert.True(Failed);
        Assert.Equal(1, RaceEvents("Fail"));
        Host.RunSeconds(2.5f);
        Assert.Equal(1, Swarm.TotalSpermCount);
        // The main cell never fights.
        Assert.True(Swarm._mainSperm!.Object.ActiveSelf);
        Assert.Single(zone.Object.GetComponentsInChildren<EnemySperm>());
    }

    [Fact]
    public void A_race_lost_at_0_halts_the_swarm_under_its_panel_and_the_panel_s_button_sends_ten_more()
    {
        OpenRace();
        Swarm.SubtractSperms(1);
        Host.Step();
        Assert.Equal(0, Swarm.TotalSpermCount);
        Assert.True(Failed);
        var halted = Movement.Transform.Position;
        Host.RunSeconds(1f);
        // Compared exactly, since even a slight drift under the panel would mean the swarm still
        // swims.
        Assert.Equal(halted, Movement.Transform.Position);
        var button = World.Find("Revive swimmers")!.GetComponent<Engine.UI.Button>()!;
        Assert.True(button.Object.ActiveInHierarchy && button.Interactable);
        // The layout is refreshed before the button's rectangle is read, because the tap goes
        // through the input device at that rectangle's centre and not through a direct call.
        World.System<Engine.UI.UISystem>().Refresh();
        var rect = button.Rect.ScreenRect;
        Finger.Tap(new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.Step(3);
        Assert.False(Failed);
        // The count restarts from 0, so the ten new cells are the whole of it.
        Assert.Equal(10, Swarm.TotalSpermCount);
        Host.RunSeconds(0.5f);
        Assert.True(Movement.Transform.Position.Z > halted.Z);
        Assert.Equal((1, 1), (RaceEvents("Fail"), RaceEvents("Revive")));
    }
}
