/*
 * Tests how the runner's height follows the ground, when a drop trips the fall, and how boosts,
 * slow pads and wings change her forward speed. The height tests lay their own ground before
 * Build, hold her forward motion with RunInPlace and move her between pieces with StandOn. The
 * speed tests set a base of 10, so the expected numbers read directly as factors or additions.
 */
using System.Numerics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Runner;

public sealed class GroundAndSpeedTests : RunFixture
{
    /// <summary>
    /// Moves her along the track but keeps her current height, so the single step that follows
    /// shows the first frame of the height change.
    /// </summary>
    private void StandOn(float z)
    {
        Runner.Position = new Vector3(0f, Runner.Position.Y, z);
        Host.Step();
    }

    /// <summary>
    /// The tap starts the run; switching forward motion off then keeps her at the Z that StandOn
    /// chooses.
    /// </summary>
    private void RunInPlace()
    {
        Tap();
        Player.CanMoveForword = false;
        Host.RunSeconds(0.5f);
    }

    [Fact]
    public void Up_a_step_her_height_catches_up_seven_and_a_half_times_faster_than_down()
    {
        Ground(-20f, 10f);
        Ground(10f, 20f, height: 0.4f);
        Ground(20f, 40f);
        Build();
        RunInPlace();

        StandOn(12f);
        // The share of the 0.4 gap closed in the first frame. The way down is measured likewise
        // from 0.4 towards 0, which makes the two rates comparable.
        float upFirst = Player.desireHight / 0.4f;
        Host.RunSeconds(1f);
        Assert.Equal(0.4f, Runner.Position.Y, 2);
        StandOn(25f);
        float downFirst = (0.4f - Player.desireHight) / 0.4f;

        // Both close the same share of the gap every frame, each at its own rate.
        Assert.Equal(7.5f, upFirst / downFirst, 1);
    }

    [Fact]
    public void A_drop_of_more_than_half_a_unit_trips_the_fall_once_until_the_fall_has_played_out()
    {
        Ground(-20f, 10f);
        // The ground falls by 1 and then by 1.2, so both drops exceed half a unit and the second
        // would trip a fall if falls were still allowed.
        Ground(10f, 12f, height: -1f);
        Ground(12f, 30f, height: -2.2f);
        Build();
        RunInPlace();
        var mother = Player.Motheranim!;

        StandOn(10.5f);
        Host.Step(10);
        Assert.True(mother.IsInState("Drop"));
        Assert.False(Player.canFall);
        float entered = mother.StateTime;

        StandOn(13f);
        Host.Step(10);
        // A restarted state would begin counting from zero again, so a larger StateTime shows that
        // the first fall is still playing.
        Assert.True(mother.StateTime > entered, "a second drop during the fall does not start it again");

        Host.RunSeconds(1f);
        Assert.True(Player.canFall);
        Assert.True(mother.IsInState("Walk"));
    }

    [Fact]
    public void A_fall_cut_short_or_ending_while_she_is_halted_leaves_her_be_and_falls_are_seen_again()
    {
        Ground(-20f, 10f);
        Ground(10f, 30f, height: -1f);
        Build();
        RunInPlace();
        StandOn(10.5f);
        Host.Step(5);
        // Stopping her in mid-fall must not leave canFall stuck at false, and the end of the fall
        // must not set a halted mother walking.
        Player.StopPlayer();
        Host.RunSeconds(1.5f);
        Assert.True(Player.canFall);
        Assert.False(Player.Motheranim!.IsInState("Walk"));
    }

    [Fact]
    public void A_boost_ramps_up_within_a_fifth_of_a_second_and_back_three_seconds_after_it_began()
    {
        Build(configure: l => l.Player.ForwordSpeed = 10f);
        Tap();
        // Three seconds at factor 1.5 lifts 10 to 15. The checks fall at 0.2, 2.95 and 3.25
        // seconds, just after the ramp up, just before the end and after the ramp down.
        Player.DoBoost(3f, 1.5f, true);
        Host.RunSeconds(0.2f);
        Assert.Equal(15f, Player.ForwordSpeed, 3);
        Host.RunSeconds(2.75f);
        Assert.Equal(15f, Player.ForwordSpeed, 3);
        Host.RunSeconds(0.3f);
        Assert.Equal(10f, Player.ForwordSpeed, 3);
    }

    [Fact]
    public void A_boost_asked_for_while_the_baby_flies_does_nothing()
    {
        Build(configure: l => l.Player.ForwordSpeed = 10f);
        Tap();
        // Active wings are what counts as flying, so the boost is refused and the speed stays
        // exactly 10.
        Player.Wings!.SetActive(true);
        Player.DoBoost(3f, 1.5f, true);
        Host.RunSeconds(1f);
        Assert.Equal(10f, Player.ForwordSpeed);
    }

    [Fact]
    public void A_slow_pad_halves_the_speed_for_about_a_second()
    {
        Build(configure: l => l.Player.ForwordSpeed = 10f);
        Tap();
        // The samples fall at 0.25, 0.95 and 1.2 seconds: 5 at the first two, and 10 again once
        // the timer and the ramp back are over.
        Player.SlowTimer = 1f;
        Host.RunSeconds(0.25f);
        Assert.Equal(5f, Player.ForwordSpeed, 3);
        Host.RunSeconds(0.7f);
        Assert.Equal(5f, Player.ForwordSpeed, 3);
        Host.RunSeconds(0.25f);
        Assert.Equal(10f, Player.ForwordSpeed, 3);
    }

    [Fact]
    public void In_a_snatch_run_the_wings_add_three_to_the_speed_until_a_slow_pad_ends()
    {
        Build(LevelType.SnatchRun, configure: l => l.Player.ForwordSpeed = 10f);
        Tap();
        Player.GiveBabyAWing();
        Host.RunSeconds(1f);
        Assert.Equal(13f, Player.ForwordSpeed);
        Assert.True(Player.Wings!.ActiveSelf);

        Player.SlowTimer = 1f;
        Host.RunSeconds(1.5f);
        // The speed returns to the base of 10, not to 13, so the end of the slow pad also takes
        // away the wings' addition.
        Assert.Equal(10f, Player.ForwordSpeed, 3);
    }
}
