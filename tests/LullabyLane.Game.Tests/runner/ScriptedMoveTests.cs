/*
 * Covers the moves that take the runner out of the player's hands: walks along a path, stealing a
 * toy, being caught, the car and rocket rewards, and the mother's spin. The tests build a level,
 * tap to start the run unless the halted state is the point, trigger the move and sample it at set
 * times. Many checks come in pairs, one during the move and one after it, because what the move
 * has to restore matters as much as what it does.
 */
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track;

namespace LullabyLane.Game.Tests.Runner;

public sealed class ScriptedMoveTests : RunFixture
{
    private ExtraPath Path(params Vector3[] points) => Path(true, points);

    /// <summary>
    /// The object is switched off while its points are added, so that ExtraPath wakes with its
    /// children in place. With active false it stays off, which is the case the first test needs.
    /// </summary>
    private ExtraPath Path(bool active, params Vector3[] points)
    {
        var path = World.CreateObject("Path");
        path.SetActive(false);
        foreach (var p in points) World.CreateChild("Point", path).Transform.Position = p;
        var extra = path.AddComponent<ExtraPath>();
        path.SetActive(active);
        return extra;
    }

    [Fact]
    public void A_path_still_switched_off_is_walked_all_the_same()
    {
        Build();
        Tap();
        var target = Runner.Position + new Vector3(0f, 0f, 3f);
        bool done = false;
        Player.ExtraPath(Path(false, target), () => done = true);
        // Three units take about one second at walking speed, so the limit of three seconds leaves
        // ample room.
        Assert.True(Host.RunUntil(() => done, 3f));
        Assert.Equal(target, Runner.Position);
    }

    [Fact]
    public void A_walk_asked_for_while_halted_does_nothing_and_never_completes()
    {
        Build();
        bool done = false;
        // There is no tap before this call, so she is still halted. The six units would take two
        // seconds, and waiting three shows that the walk was refused rather than late.
        Player.ExtraPath(Path(new Vector3(0f, 0f, 6f)), () => done = true);
        Host.RunSeconds(3f);
        Assert.False(done);
        Assert.Equal(Vector3.Zero, Runner.Position);
    }

    [Fact]
    public void A_walk_goes_leg_by_leg_at_three_units_a_second_and_stays_halted_after()
    {
        Build();
        Tap();
        var start = Runner.Position;
        // Three legs of six units take two seconds each. After the first two seconds she must be
        // at the first corner with almost no sideways movement, which shows that corners are not
        // cut.
        var path = Path(start + new Vector3(0f, 0f, 6f), start + new Vector3(6f, 0f, 6f), start + new Vector3(6f, 0f, 12f));
        float? doneAt = null;
        Player.ExtraPath(path, () => doneAt = World.Time.Time);
        float began = World.Time.Time;
        Host.RunSeconds(2f);
        Assert.InRange(Runner.Position.Z - start.Z, 5.9f, 6f);
        Assert.InRange(Runner.Position.X - start.X, 0f, 0.06f);
        Assert.True(Host.RunUntil(() => doneAt is not null, 5f));
        // Precision 0 compares whole seconds, which leaves room for the frames lost at corners.
        Assert.Equal(6f, doneAt!.Value - began, 0);
        // The walk does not release her when it ends; its completion callback is where a caller
        // can decide what comes next.
        Assert.True(Player.TempStop);
        Assert.Equal(path.points[^1].Position, Runner.Position);
    }

    [Fact]
    public void The_rounded_path_has_five_points_a_leg_from_the_first_waypoint_and_loops_back()
    {
        Build();
        var corners = new[] { new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f) };
        var path = Path(corners);
        var smooth = path.SmoothPoints;
        // Four corners with five points a leg make 20. A leg starts at its own corner, so the
        // fourth corner sits at index 3 * 5 = 15 and points 16 to 19 belong to the closing leg.
        Assert.Equal(20, smooth.Count);
        Assert.Equal(corners[0], smooth[0]);
        Assert.Equal(corners[3], smooth[15]);
        // The last leg bends from the fourth corner back towards the first.
        Assert.All(smooth.Skip(16), p => Assert.True(p.X < 1.5f && p.Z is > 0f and < 4f, $"{p} is off the last leg"));
    }

    /// <summary>
    /// The bar starts at 0.5, so a good toy brings it to 0.6 and a bad one to 0.4. Flying does not
    /// change the amount.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Good, false, 0.6f)]
    [InlineData(ItemType.Bad, false, 0.4f)]
    [InlineData(ItemType.Good, true, 0.6f)]
    public void A_stolen_toy_hops_into_the_bag_and_moves_the_bar_by_a_tenth(ItemType type, bool flying, float fill)
    {
        Build(LevelType.SnatchRun, configure: l => l.Player.ForwordSpeed = 10f);
        Tap();
        // With wings on, the toy is still taken, but the baby does not reach for it and the speed
        // stays at 10. On foot the theft raises the speed to 12 for a moment.
        if (flying) Player.Wings!.SetActive(true);
        var toy = World.CreateObject("Toy");
        toy.Transform.Position = Runner.Position + new Vector3(2f, 0.5f, 1f);
        Player.DoStealItem(toy, type);
        Host.Step(3);
        Assert.Equal(!flying, Player.BabyAnim!.GetBool("PickR"));
        Host.RunSeconds(0.2f);
        Assert.Equal(flying ? 10f : 12f, Player.ForwordSpeed, 1);
        Host.RunSeconds(1f);

        // By now the hop is over: the toy hangs under the bag and is switched off, but it is not
        // destroyed.
        Assert.Same(Player.Bag!.Transform, toy.Transform.Parent);
        Assert.False(toy.ActiveSelf);
        Assert.Equal(fill, Bar.FillImg.FillAmount, 3);
        Assert.False(Player.BabyAnim.GetBool("PickR"), "the reach ends by itself");
    }

    [Fact]
    public void Being_caught_stops_her_for_good_and_fails_the_level_once()
    {
        Build(LevelType.SnatchRun);
        Tap();
        Player.OnCaught();
        Host.Step();
        Assert.Equal(LevelState.Failed, Level.State);
        Assert.True(FailScreen.ActiveSelf);
        Assert.False(Player.GetComponent<Collider>()!.Enabled);
        Assert.True(Player.BabyAnim!.GetBool("Cry"));
        // Only an event with this exact name matches, and Single fails on a second one, so being
        // caught must report the failure once.
        Assert.Single(Recorded, e => e.Name == "LVL_1_1_Fail");
    }

    [Fact]
    public void The_car_reward_fills_the_bar_and_seats_the_baby_half_a_second_later()
    {
        Build(LevelType.BabyMakeOver);
        Tap();
        Player.GiveBabyACar();
        // The samples at 0.4 and 0.8 seconds stand on either side of the half-second delay before
        // the car appears.
        Host.RunSeconds(0.4f);
        Assert.False(Player.car!.ActiveSelf);
        Host.RunSeconds(0.4f);
        Assert.True(Player.car.ActiveSelf);
        // The baby's model is moved to the seat as the car appears, while the sitting pose is
        // checked later, after its transition has had time to finish.
        Assert.Equal(Player.babyCarPosition!.Position, Player.BabyAnim!.Transform.Position);
        Host.RunSeconds(0.5f);
        Assert.True(Player.BabyAnim.IsInState("Sit"));
        Assert.Equal(1f, Bar.FillImg.FillAmount);
    }

    [Fact]
    public void The_rocket_ride_carries_her_to_the_end_point_and_lets_her_run_on()
    {
        Build(LevelType.WeddingMakeOver);
        Tap();
        var rocket = World.CreateObject("Rocket");
        // The rocket waits 3 units ahead and the ride ends 25 units ahead, so the sample at 2.5
        // seconds falls within the ride.
        rocket.Transform.Position = Runner.Position + new Vector3(0f, 0f, 3f);
        var end = World.CreateObject("End");
        end.Transform.Position = Runner.Position + new Vector3(0f, 0f, 25f);
        var flames = World.CreateObject("Flames");
        flames.SetActive(false);
        Player.GiveMe_RocketRide(rocket.Transform, end.Transform, flames.Transform);
        Host.RunSeconds(2.5f);
        Assert.True(Player.TempStop);
        Assert.True(flames.ActiveSelf);
        // During the ride the rocket hangs under the runner, so it travels with her. It has to be
        // detached and switched off at the end, or it would follow her down the track.
        Assert.Same(Runner, rocket.Transform.Parent);
        Host.RunSeconds(3f);

        Assert.False(Player.TempStop);
        Assert.False(rocket.ActiveSelf);
        Assert.Null(rocket.Transform.Parent);
        // Half a unit of tolerance is allowed short of the end point; there is no upper limit,
        // because she runs on once released.
        Assert.True(Runner.Position.Z > end.Transform.Position.Z - 0.5f);
        Assert.Equal(1f, Bar.FillImg.FillAmount);
    }

    [Fact]
    public void The_spin_turns_the_mother_once_and_leaves_her_facing_forward()
    {
        Build();
        var model = Player.Motheranim!.Transform;
        Player.FlipMother();
        Host.RunSeconds(0.5f);
        Assert.True(Player.Motheranim.ApplyRootMotion);
        // The model faces forward both before and after the spin, so this sample in the middle is
        // what proves that it turned at all.
        Assert.True(Engine.Maths.Angles.Between(model.LocalRotation, Quaternion.Identity) > 30f);
        Host.RunSeconds(1.2f);
        // Root motion is on only while the spin lasts; afterwards it must be off again and the
        // rotation back within a tenth of a degree.
        Assert.False(Player.Motheranim.ApplyRootMotion);
        Assert.True(Engine.Maths.Angles.Between(model.LocalRotation, Quaternion.Identity) < 0.1f);
    }
}
