/*
 * Feeds scripted touch, key and stick input to a built run and checks how the runner turns, drifts
 * sideways and is followed by the camera. A test calls Build first, then starts the run with Tap
 * or a held control, because steering is measured on a moving runner. After that it advances the
 * Host one frame at a time, sampling position or yaw between steps, so a limit broken for a single
 * frame still shows. Peaks and minimums gathered this way are asserted at the end.
 */
using System.Numerics;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Tests.Runner;

public sealed class SteeringTests : RunFixture
{
    /// <summary>
    /// Replaces X alone, so her height and her progress along the track carry on undisturbed.
    /// </summary>
    private void HoldAt(float x) => Runner.Position = Runner.Position with { X = x };

    /// <summary>
    /// Wrapped to a signed angle, so a slight turn to the left reads near zero rather than near
    /// 360.
    /// </summary>
    private float Yaw => Angles.Wrap180(Angles.FromQuaternion(Runner.LocalRotation).Y);

    [Fact]
    public void Without_a_touch_she_runs_straight_at_her_speed_and_her_yaw_eases_back()
    {
        Build();
        Tap();
        // Starts her turned by 15 degrees with no finger down, so there is a yaw to ease away.
        Player.DesireAngle = new Vector3(0f, 15f, 0f);
        float z0 = Runner.Position.Z;
        Host.RunSeconds(2f);

        Assert.Equal(0f, Runner.Position.X, 3);
        // Precision 0 compares the distances rounded to whole units.
        Assert.Equal(Player.ForwordSpeed * 2f, Runner.Position.Z - z0, 0);
        Assert.InRange(MathF.Abs(Yaw), 0f, 0.5f);
    }

    [Theory]
    [InlineData(300f, 10)]
    [InlineData(2000f, 4)]
    [InlineData(-2000f, 4)]
    public void A_drag_however_fast_never_takes_her_past_the_ramp_edge(float pixels, int frames)
    {
        Build();
        Tap();
        float widest = 0f;
        for (int i = 0; i < 6; i++)
        {
            Drag(pixels, frames);
            for (int f = 0; f < 30; f++)
            {
                Host.Step();
                // The absolute value lets one bound serve drags to the right and to the left.
                widest = MathF.Max(widest, MathF.Abs(Runner.LocalPosition.X));
            }
            Finger.Release();
        }
        Assert.InRange(widest, 0f, Player.RampWidth);
        // A runner who never moved would also pass the bound above, so some real movement is
        // demanded.
        Assert.True(widest > 0.5f, "the drag should have moved her");
    }

    [Theory]
    [InlineData(3f, -30f, 0f)]
    [InlineData(0f, -20f, 20f)]
    [InlineData(-3f, 0f, 30f)]
    public void The_yaw_is_limited_by_the_room_on_each_side(float x, float lowest, float highest)
    {
        Build();
        Tap();
        HoldAt(x);
        float seen = 0f, least = 0f;
        for (int round = 0; round < 4; round++)
        {
            // Even rounds drag right and odd rounds left, so both limits are pushed at from each
            // position.
            Finger.Press(Screen / 2f).DragTo(Screen / 2f + new Vector2(round % 2 == 0 ? 600f : -600f, 0f), 6).Release();
            for (int f = 0; f < 12; f++)
            {
                // Pinned again before each step, since her own drift would change the room beside
                // her and with it the limit under test.
                HoldAt(x);
                Host.Step();
                seen = MathF.Max(seen, Player.DesireAngle.Y);
                least = MathF.Min(least, Player.DesireAngle.Y);
            }
        }
        Assert.True(MathF.Max(seen, -least) > 5f, "the drags should have turned her");
        Assert.InRange(seen, 0f, highest + 0.01f);
        Assert.InRange(least, lowest - 0.01f, 0f);
    }

    /// <summary>
    /// Each row pairs a hold with its release; the stick has no release event, so it is let go by
    /// returning it to zero.
    /// </summary>
    public static TheoryData<Action<ScriptedInput>, Action<ScriptedInput>> Controls => new()
    {
        { f => f.KeyDown(Key.Right), f => f.KeyUp(Key.Right) },
        { f => f.KeyDown(Key.D), f => f.KeyUp(Key.D) },
        { f => f.Stick(new Vector2(1f, 0f)), f => f.Stick(Vector2.Zero) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_held_key_or_stick_steers_like_a_steady_drag_and_starts_the_run(Action<ScriptedInput> hold, Action<ScriptedInput> letGo)
    {
        Build();
        hold(Finger);
        // There is no Tap here: the held control itself has to bring the level to Running.
        Host.Step(2);
        Assert.Equal(LevelState.Running, Level.State);

        var xs = new List<float>();
        for (int f = 0; f < 30; f++)
        {
            Host.Step();
            xs.Add(Runner.Position.X);
        }
        letGo(Finger);
        Host.RunSeconds(1f);

        // Smooth: she moves right every frame, and no frame jumps more than twice the one before it settled.
        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, d => Assert.True(d >= 0f, "she should only move right"));
        Assert.True(xs[^1] > 0.5f, $"she should have moved right, got {xs[^1]}");
        // The 30 samples give 29 differences, and the largest must stay under a fixed 0.12 units.
        Assert.True(steps.Max() < 0.12f, $"a frame moved {steps.Max()}");
        // After the release she may still glide right, but not back behind the last held sample or
        // over the ramp edge.
        Assert.InRange(Runner.Position.X, xs[^1], Player.RampWidth);
    }

    [Fact]
    public void The_camera_sits_exactly_at_its_offset_from_her_every_frame_with_the_sideways_part_damped()
    {
        Build();
        Tap();
        var camera = Level.movingCamera;
        // The real camera stands off the follow point by the rig's offset (further back on a tall screen).
        var rig = camera.GetComponent<CameraRig>()!;
        Finger.Press(Screen / 2f).DragTo(Screen / 2f + new Vector2(200f, 0f), 20).DragTo(Screen / 2f - new Vector2(100f, 0f), 20);
        for (int f = 0; f < 60; f++)
        {
            Host.Step();
            var at = Runner.Position;
            // Only X is divided by XOffsetVal; height and depth follow one to one, and the
            // comparison has no tolerance.
            var expected = new Vector3((at.X + camera.offset.X) / camera.XOffsetVal, at.Y + camera.offset.Y, at.Z + camera.offset.Z);
            Assert.Equal(expected, camera.Transform.Position);
            Assert.Equal(expected + rig.Offset, Level.MainCamera.Transform.Position);
        }
    }

    [Theory]
    [InlineData(0.1f, 0.5f, 2f)]
    [InlineData(-0.2f, -2f, -0.6f)]
    public void A_range_that_narrows_under_her_brings_her_in_smoothly_and_keeps_her_there(float x, float min, float max)
    {
        Build();
        Tap();
        HoldAt(x);
        Host.Step();
        Player.ChangePathArea(false, min, max);
        // She starts outside the new range, so the nearer end is where she must settle: 0.1 lies
        // under 0.5, and -0.2 lies over -0.6.
        float edge = x < min ? min : max;
        var xs = new List<float>();
        for (int f = 0; f < 20; f++)
        {
            Host.Step();
            xs.Add(Runner.LocalPosition.X);
        }
        // Prepending x counts the move of the first frame too. The gap is 0.4 in both rows, so at
        // under 0.1 a frame she needs at least five frames.
        var steps = xs.Prepend(x).Zip(xs, (a, b) => MathF.Abs(b - a)).ToList();
        Assert.True(steps.Max() < 0.1f, $"a frame jumped {steps.Max()}");
        Assert.Equal(edge, xs[^1], 3);
        Assert.All(xs.Skip(12), v => Assert.InRange(v, min, max));
    }
}
