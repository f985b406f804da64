/*
 * Checks AnimationCurve, which holds keys in time order and joins neighbours with a cubic Hermite
 * segment. Evaluate holds the first and last values outside the keys, and an infinite tangent
 * turns a segment into a step. The other tests cover the factory helpers and the key editing that
 * keeps the order and the one-key-per-time rule.
 */
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Maths;

public class AnimationCurveTests
{
    /// <summary>
    /// Halfway along a segment the value is the average of the ends plus an eighth of the length
    /// times (out slope - in slope). The fifth row gives 0.5 + 2 / 8 = 0.75, and the last gives 0 +
    /// 2 x (1 + 1) / 8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 0.25f, 0.15625f)]   // flat ends ease in: 3s^2 - 2s^3
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 0.25f, 0.25f)]      // matching slopes trace the straight line
    [InlineData(0f, 0f, 2f, 1f, 1f, 0f, 0.5f, 0.75f)]
    [InlineData(2f, 10f, 0f, 4f, 20f, 0f, 3f, 15f)]
    [InlineData(2f, 10f, 0f, 4f, 20f, 0f, 2.5f, 11.5625f)]
    [InlineData(0f, 0f, 1f, 2f, 0f, -1f, 1f, 0.5f)]         // slopes are per second: a 2 s segment doubles their pull
    public void Between_two_keys_the_curve_is_the_cubic_Hermite(float t0, float v0, float out0, float t1, float v1, float in1, float time, float expected)
    {
        // The outer tangents, before the first key and after the last, are left at 0 because they
        // do not shape this segment.
        var curve = new AnimationCurve(new Keyframe(t0, v0, 0f, out0), new Keyframe(t1, v1, in1, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, -2f)]
    [InlineData(100f, -2f)]
    [InlineData(float.NaN, 0f)]
    public void Several_keys_pick_their_segment_and_hold_the_end_values_outside(float time, float expected)
    {
        // The keys are given out of order, so the constructor has to sort them before a segment
        // can be picked. A NaN time reads as the first value.
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(3f, -2f), new Keyframe(0f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(0f)]
    [InlineData(7f)]
    public void One_key_is_a_constant_and_no_key_reads_zero(float time)
    {
        // With no neighbour the slopes of 9 have nothing to act on.
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f, 9f, 9f)).Evaluate(time));
        Assert.Equal(0f, new AnimationCurve().Evaluate(time));
    }

    /// <summary>
    /// The step holds the left key's value up to the right key's time, so 0.99 reads 1 and exactly
    /// 1 reads 5. With no infinite tangent the same keys give the ordinary midpoint, 3.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.99f, 1f)]
    [InlineData(false, true, 0.5f, 1f)]
    [InlineData(true, false, 1f, 5f)]
    [InlineData(false, false, 0.5f, 3f)]
    public void An_infinite_tangent_on_either_side_makes_a_step(bool stepOut, bool stepIn, float time, float expected)
    {
        // Infinities of both signs are used, and either one must make a step.
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0f, stepOut ? float.PositiveInfinity : 0f),
            new Keyframe(1f, 5f, stepIn ? float.NegativeInfinity : 0f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// The eased values are 10 times 3s^2 - 2s^3: at 0.25 that is 10 x 0.15625 = 1.5625, behind the
    /// straight line, and at 0.75 it is 8.4375, ahead of it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f, 1.5625f)]
    [InlineData(0.5f, 5f, 5f)]
    [InlineData(0.75f, 7.5f, 8.4375f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 10f, 10f)]
    public void Linear_and_EaseInOut_join_the_same_ends_differently(float time, float linear, float eased)
    {
        Assert.Equal(linear, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(time), 4);
        Assert.Equal(eased, AnimationCurve.EaseInOut(0f, 0f, 1f, 10f).Evaluate(time), 4);
        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(time), 4);
    }

    [Fact]
    public void Helpers_with_equal_times_make_a_single_key_instead_of_dividing_by_zero()
    {
        // A slope over no time would divide by zero; the start value 3 is kept and the end value 8
        // dropped.
        foreach (var curve in new[] { AnimationCurve.Linear(1f, 3f, 1f, 8f), AnimationCurve.EaseInOut(1f, 3f, 1f, 8f) })
        {
            Assert.Single(curve.Keys);
            Assert.Equal(3f, curve.Evaluate(1f));
        }
    }

    [Fact]
    public void Keys_are_kept_in_time_order_with_one_key_per_time()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key landed, so adding 0.5 before 2 gives 0 again.
        // Times that are not finite are refused with -1, since they could not be placed in order.
        Assert.Equal(0, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(0.5f, 5f));
        Assert.Equal(1, curve.AddKey(1f, 10f));
        Assert.Equal(3, curve.AddKey(3f, 30f));
        Assert.Equal(1, curve.AddKey(1f, 11f));   // same time: replaces
        Assert.Equal(-1, curve.AddKey(float.NaN, 1f));
        Assert.Equal(-1, curve.AddKey(float.PositiveInfinity, 1f));

        Assert.Equal(new[] { 0.5f, 1f, 2f, 3f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(11f, curve.Evaluate(1f));
        Assert.Equal((0.5f, 3f, 2.5f), (curve.FirstTime, curve.LastTime, curve.Duration));

        // The key at 1 is now the first, so its value 11 is held back to time 0, and the duration
        // is 3 - 1.
        curve.RemoveKey(0);
        Assert.Equal(11f, curve.Evaluate(0f));
        Assert.Equal(2f, curve.Duration);
    }
}
