/*
 * Checks the scalar, vector and rotation helpers in MathUtil, mostly as tables of inputs and
 * expected results. The tables concentrate on the edges: clamped fractions, empty spans, steps
 * that would overshoot, and angles that cross 360. The rotation tests build their inputs with
 * Angles and measure the results with Angles.Between, so they rely on that class being right.
 * Nlerp and Slerp share one test for their common rules, and constant speed is checked for Slerp
 * alone.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Maths;

public class MathUtilTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]   // inverted bounds: no exception, the lower bound wins
    public void Clamp_keeps_values_inside_and_never_throws(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathUtil.Clamp(value, min, max));

    /// <summary>
    /// For t = 1.5 the unclamped result is 2 + 2 x 1.5 = 5, while the clamped one stops at 4. The
    /// last row runs downwards, so a may be larger than b.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 0.5f, 3f, 3f)]
    [InlineData(2f, 4f, 1.5f, 4f, 5f)]
    [InlineData(2f, 4f, -1f, 2f, 0f)]
    [InlineData(4f, 2f, 0.25f, 3.5f, 3.5f)]
    public void Lerp_clamps_t_and_LerpUnclamped_extrapolates(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, MathUtil.Lerp(a, b, t), 5);
        Assert.Equal(unclamped, MathUtil.LerpUnclamped(a, b, t), 5);
    }

    /// <summary>
    /// A descending span works too: (3.5 - 4) / (2 - 4) = 0.25. When a equals b the division has no
    /// answer, and 0 is returned even for a value well above both.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 5f, 1f)]
    [InlineData(2f, 4f, 0f, 0f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(3f, 3f, 9f, 0f)]
    public void InverseLerp_finds_the_clamped_fraction_and_is_zero_on_an_empty_span(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathUtil.InverseLerp(a, b, value), 5);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 2f, 3f, 2f)]      // lands exactly, no overshoot
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(0f, 10f, -1f, -1f)]   // a negative step moves away
    public void MoveTowards_steps_at_most_max_delta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(current, target, maxDelta), 5);

    [Fact]
    public void MoveTowards_for_points_steps_along_the_line_and_lands_exactly()
    {
        var from = new Vector3(1f, 2f, 3f);
        var to = new Vector3(4f, 6f, 3f);   // 5 units away
        // The offset is (3, 4, 0) with length 5, so a step of 1 covers a fifth of it: (0.6, 0.8,
        // 0).
        Assert.Equal(new Vector3(1.6f, 2.8f, 3f), MathUtil.MoveTowards(from, to, 1f));
        // Exact equality is asked for once the step covers the distance, so the target itself is
        // returned and not a computed point near it.
        Assert.Equal(to, MathUtil.MoveTowards(from, to, 5f));
        Assert.Equal(to, MathUtil.MoveTowards(from, to, 50f));
        // Already there: the distance is zero, so the direction must not be worked out by dividing
        // by it.
        Assert.Equal(to, MathUtil.MoveTowards(to, to, 1f));
    }

    /// <summary>
    /// Results lie above -180 and up to 180, so a half turn is positive whichever way round the
    /// angles are given. Whole turns drop out first: -720 counts as 0 and 540 as 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    [InlineData(0f, 540f, 180f)]
    public void DeltaAngle_is_the_short_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 3);

    /// <summary>
    /// In the third row the short turn from 10 to 340 is -30, so a step of 10 goes down to 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]   // goes through 360 rather than back through 180
    [InlineData(350f, 10f, 30f, 10f)]   // close enough: arrives on the target itself, not on 370
    [InlineData(10f, 340f, 10f, 0f)]
    [InlineData(0f, 90f, 90f, 90f)]
    public void MoveTowardsAngle_turns_the_short_way(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowardsAngle(current, target, maxDelta), 3);

    /// <summary>
    /// A gap of 0.5 at a million is relatively tiny and passes, while 0.001 at 1 does not. Near
    /// zero the tolerance shrinks as well, so even 1e-20 differs from 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f + 1e-7f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-20f, false)]
    public void Approximately_scales_its_tolerance_with_the_values(float a, float b, bool expected) =>
        Assert.Equal(expected, MathUtil.Approximately(a, b));

    /// <summary>
    /// Repeat has a period of one length and never returns the length itself, so 3 gives 0.
    /// PingPong has a period of two lengths and peaks there, so 3 gives 3. For -1 the saw gives 3 -
    /// 1 = 2, while the triangle mirrors it to 1.
    /// </summary>
    [Theory]
    [InlineData(7f, 3f, 1f, 1f)]
    [InlineData(-1f, 3f, 2f, 1f)]
    [InlineData(3f, 3f, 0f, 3f)]
    [InlineData(4.5f, 3f, 1.5f, 1.5f)]
    [InlineData(5f, 3f, 2f, 1f)]
    [InlineData(2f, 0f, 0f, 0f)]     // no length: a safe 0 instead of NaN
    public void Repeat_is_a_sawtooth_and_PingPong_a_triangle(float t, float length, float repeat, float pingPong)
    {
        Assert.Equal(repeat, MathUtil.Repeat(t, length), 4);
        Assert.Equal(pingPong, MathUtil.PingPong(t, length), 4);
    }

    [Fact]
    public void Vector_Lerp_clamps_t()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(2f, 4f, -6f);
        Assert.Equal(new Vector3(1f, 2f, -3f), MathUtil.Lerp(a, b, 0.5f));
        Assert.Equal(b, MathUtil.Lerp(a, b, 3f));
        Assert.Equal(a, MathUtil.Lerp(a, b, -3f));
    }

    /// <summary>
    /// The theory data are method names, which Blend below turns into calls.
    /// </summary>
    public static TheoryData<string> Blends => new() { nameof(MathUtil.Nlerp), nameof(MathUtil.Slerp) };

    /// <summary>
    /// Any name other than Nlerp runs Slerp, so a further blend added to the list needs its own
    /// branch here.
    /// </summary>
    private static Quaternion Blend(string which, Quaternion a, Quaternion b, float t) =>
        which == nameof(MathUtil.Nlerp) ? MathUtil.Nlerp(a, b, t) : MathUtil.Slerp(a, b, t);

    [Theory]
    [MemberData(nameof(Blends))]
    public void Rotation_blends_clamp_t_stay_unit_and_take_the_short_way(string which)
    {
        // The two yaws are 20 degrees apart through zero, so the halfway rotation is the identity.
        // Going the long way would end up near 180.
        var a = Angles.ToQuaternion(0f, 10f, 0f);
        var b = Angles.ToQuaternion(0f, 350f, 0f);
        var negatedB = -b;   // the same rotation written the other way round the sphere

        Assert.True(Angles.Between(a, Blend(which, a, b, -1f)) < 0.01f);
        Assert.True(Angles.Between(b, Blend(which, a, b, 2f)) < 0.01f);
        // The dot products of a with b and with -b have opposite signs, so one of the two targets
        // tests the sign flip that keeps the blend on the short way.
        foreach (var target in new[] { b, negatedB })
        {
            var half = Blend(which, a, target, 0.5f);
            Assert.Equal(1f, half.Length(), 4);
            Assert.True(Angles.Between(Quaternion.Identity, half) < 0.01f, $"{which} went the long way: {Angles.FromQuaternion(half)}");
        }
        // Two zero quaternions have no length to normalise by, and the answer is the identity and
        // not NaN.
        Assert.Equal(Quaternion.Identity, Blend(which, default, default, 0.5f));
    }

    [Fact]
    public void Slerp_turns_at_constant_speed()
    {
        // The turn is wide so that uneven speed would show: a normalised linear blend would be at
        // about 27.8 degrees after a quarter, where constant speed gives 120 x 0.25 = 30.
        var a = Quaternion.Identity;
        var b = Angles.ToQuaternion(0f, 120f, 0f);
        Assert.Equal(30f, Angles.Between(a, MathUtil.Slerp(a, b, 0.25f)), 2);
        Assert.Equal(90f, Angles.Between(a, MathUtil.Slerp(a, b, 0.75f)), 2);
    }
}
