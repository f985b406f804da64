using System.Numerics;
using LullabyLane.Engine.Animation;

namespace LullabyLane.Engine.Tests.Animation;

public sealed class SpinnerTests : Fixture
{
    [Theory]
    // Axis, speed, seconds, the facing it ends with (the object's forward, +z, after the turn).
    [InlineData(0f, 1f, 0f, 90f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, -90f, 1f, -1f, 0f, 0f)]
    [InlineData(0f, 2f, 0f, 45f, 4f, 0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f, 90f, 1f, 0f, -1f, 0f)]
    public void It_turns_its_object_about_its_own_axis_by_speed_times_game_time(
        float ax, float ay, float az, float speed, float seconds, float fx, float fy, float fz)
    {
        var spinner = World.CreateObject("icon").AddComponent<Spinner>();
        spinner.Axis = new Vector3(ax, ay, az);
        spinner.DegreesPerSecond = speed;
        Host.RunSeconds(seconds);
        AssertFacing(new Vector3(fx, fy, fz), spinner.Transform.Forward);
    }

    [Fact]
    public void It_turns_about_its_own_axis_when_its_object_is_tilted()
    {
        var spinner = World.CreateObject("icon").AddComponent<Spinner>();
        // Lying on its back: its own up is the world's back, so a turn about its up swings forward across the world's x.
        spinner.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Host.RunSeconds(1f);
        AssertFacing(Vector3.UnitX, spinner.Transform.Forward);
    }

    [Fact]
    public void A_stopped_clock_or_a_switched_off_spinner_holds_it_still()
    {
        var spinner = World.CreateObject("icon").AddComponent<Spinner>();
        Host.Step();
        World.Time.TimeScale = 0f;
        var held = spinner.Transform.LocalRotation;
        Host.RunSeconds(1f);
        Assert.Equal(held, spinner.Transform.LocalRotation);

        World.Time.TimeScale = 1f;
        spinner.Enabled = false;
        Host.RunSeconds(1f);
        Assert.Equal(held, spinner.Transform.LocalRotation);
    }

    private static void AssertFacing(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"facing {actual}, expected {expected}");
}
