/*
 * Simulates a spring-like follower frame by frame for floats, vectors and angles, and checks how
 * it approaches its target. The follower's state lives with the caller: each test feeds the
 * returned value back in and passes the same velocity by reference, so both must be carried from
 * frame to frame. The long runs check each frame for overshoot, reversal or excess speed, while
 * the single-call tests cover extreme velocities and frame times.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Maths;

public class SmoothDampTests
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Forty seconds of frames: 16 times the longest smooth time of 2.5 s, and ample for the capped
    /// cases, such as 10 units at 2 units/s.
    /// </summary>
    private const int Frames = 60 * 40;

    [Theory]
    [InlineData(0f, 10f, 0.05f, float.PositiveInfinity)]
    [InlineData(0f, 10f, 0.1f, float.PositiveInfinity)]
    [InlineData(0f, 10f, 0.3f, float.PositiveInfinity)]
    [InlineData(0f, 10f, 1f, float.PositiveInfinity)]
    [InlineData(0f, 10f, 2.5f, float.PositiveInfinity)]
    [InlineData(10f, -5f, 0.3f, float.PositiveInfinity)]
    [InlineData(0f, 10f, 0.3f, 2f)]
    [InlineData(10f, -5f, 1f, 4f)]
    [InlineData(0f, 100f, 0.01f, 50f)]
    public void Float_spring_closes_in_without_ever_passing_the_target(float start, float target, float smoothTime, float maxSpeed)
    {
        // The sign lets the same checks serve both ways: going from 10 to -5 it is -1, which turns
        // a downward step into a positive one.
        float value = start, velocity = 0f, direction = MathF.Sign(target - start);
        for (int frame = 0; frame < Frames; frame++)
        {
            float next = SmoothDamp.Towards(value, target, ref velocity, smoothTime, Dt, maxSpeed);
            Assert.True((next - value) * direction >= 0f, $"frame {frame}: moved backwards from {value} to {next}");
            Assert.True((target - next) * direction >= 0f, $"frame {frame}: passed the target, at {next}");
            // The extra 0.1% absorbs rounding. With an infinite limit the right side is infinite
            // too, so the check always holds.
            Assert.True(MathF.Abs(next - value) <= maxSpeed * Dt * 1.001f, $"frame {frame}: {MathF.Abs(next - value) / Dt} units/s is above the limit");
            value = next;
        }
        Assert.Equal(target, value, 3);
        Assert.Equal(0f, velocity, 3);
    }

    [Theory]
    [InlineData(0.1f, float.PositiveInfinity)]
    [InlineData(0.8f, float.PositiveInfinity)]
    [InlineData(0.3f, 1.5f)]
    public void Vector_spring_closes_in_along_the_line_without_passing(float smoothTime, float maxSpeed)
    {
        var start = new Vector3(1f, -2f, 3f);
        var target = new Vector3(-4f, 5f, 0.5f);
        var value = start;
        var velocity = Vector3.Zero;
        float lastDistance = Vector3.Distance(start, target);
        for (int frame = 0; frame < Frames; frame++)
        {
            var next = SmoothDamp.Towards(value, target, ref velocity, smoothTime, Dt, maxSpeed);
            float distance = Vector3.Distance(next, target);
            Assert.True(distance <= lastDistance + 1e-5f, $"frame {frame}: moved away, {lastDistance} -> {distance}");
            // The dot product turns negative once the rest of the way points back towards the
            // start, which means the target was passed.
            Assert.True(Vector3.Dot(target - start, target - next) >= -1e-5f, $"frame {frame}: passed the target, at {next}");
            Assert.True(Vector3.Distance(next, value) <= maxSpeed * Dt * 1.001f);
            value = next;
            lastDistance = distance;
        }
        Assert.True(Vector3.Distance(target, value) < 1e-3f, $"ended at {value}");
        Assert.True(velocity.Length() < 1e-3f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_spring_chasing_a_steady_target_trails_it_by_speed_times_smooth_time(float smoothTime)
    {
        // The defining property of a critically damped follow: steady lag = speed x smoothing time
        // (the frame-rate approximation drifts from it once a frame is a large part of the smoothing time).
        const float speed = 6f;
        float value = 0f, velocity = 0f, target = 0f;
        // Twenty seconds is over 13 times the longer smooth time, so the lag has settled before it
        // is measured.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // The target moves before the spring does, so the lag is read after the spring has
            // answered this frame's target.
            target += speed * Dt;
            value = SmoothDamp.Towards(value, target, ref velocity, smoothTime, Dt);
        }
        // At a smooth time of 0.5 the lag should be 3 units, give or take 0.06.
        Assert.Equal(speed * smoothTime, target - value, 0.02f * speed * smoothTime);
        // The lag only stays constant if the follower moves as fast as its target.
        Assert.Equal(speed, velocity, 0.01f * speed);
    }

    [Fact]
    public void Speed_that_would_carry_it_past_the_target_lands_it_there_and_stops()
    {
        // Undamped, this speed would cover about 16.7 units in one frame, well past the 10 to go.
        // The velocity must end at zero too, or the next frame would carry on beyond the target.
        float velocity = 1000f;
        Assert.Equal(10f, SmoothDamp.Towards(0f, 10f, ref velocity, 0.1f, Dt));
        Assert.Equal(0f, velocity);

        var velocity3 = new Vector3(0f, 0f, 1000f);
        var target = new Vector3(0f, 0f, 10f);
        Assert.Equal(target, SmoothDamp.Towards(Vector3.Zero, target, ref velocity3, 0.1f, Dt));
        Assert.Equal(Vector3.Zero, velocity3);
    }

    [Theory]
    [InlineData(0.1f, 5f)]
    [InlineData(0f, 1f / 60f)]   // no smoothing at all: a near snap, never NaN
    public void A_frame_long_against_the_smooth_time_arrives_just_short(float smoothTime, float deltaTime)
    {
        float velocity = 0f;
        float value = SmoothDamp.Towards(0f, 10f, ref velocity, smoothTime, deltaTime);
        // Arriving exactly is allowed, overshooting is not, and NaN fails the range check as well.
        Assert.InRange(value, 9.99f, 10f);
        Assert.True(float.IsFinite(velocity));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_frame_without_time_changes_nothing(float deltaTime)
    {
        // Starting with a velocity other than zero shows that it is kept rather than reset. NaN
        // needs its own case because every ordered comparison with it is false, so a plain "zero
        // or less" test would let it through.
        float velocity = 2f;
        Assert.Equal(3f, SmoothDamp.Towards(3f, 10f, ref velocity, 0.2f, deltaTime));
        Assert.Equal(2f, velocity);
        var velocity3 = Vector3.One;
        Assert.Equal(Vector3.UnitX, SmoothDamp.Towards(Vector3.UnitX, Vector3.UnitY, ref velocity3, 0.2f, deltaTime));
        Assert.Equal(Vector3.One, velocity3);
    }

    /// <summary>
    /// The angle is not wrapped back into 0 to 360: from 350 to 10 the short way is 20 degrees up,
    /// so it ends at 370, and from 10 to 350 it ends at -10.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 90f, 90f)]
    public void Angle_spring_turns_the_short_way_round(float start, float target, float arrival)
    {
        float angle = start, velocity = 0f, direction = MathF.Sign(arrival - start);
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            float next = SmoothDamp.TowardsAngle(angle, target, ref velocity, 0.2f, Dt);
            Assert.True((next - angle) * direction >= 0f, $"frame {frame}: turned the long way, {angle} -> {next}");
            angle = next;
        }
        Assert.Equal(arrival, angle, 2);
    }
}
