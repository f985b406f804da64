/*
 * Checks Eases.Evaluate from three sides: fixed values at chosen times, the two ends of the curve,
 * and the symmetry between the in, out and in-out forms of a family. The value table pins the
 * shape at single points, and the symmetry test carries that over the range by deriving out and
 * in-out from in. The end test takes its cases from the enum, while the other two list theirs by
 * hand.
 */
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// In-out rows sample 0.25, the middle of their first half: InOutQuad gives InQuad(0.5) / 2 =
    /// 0.125. At 0.5 a symmetric in-out ease gives one half whatever its shape.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    public void Eases_match_reference_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    /// <summary>
    /// Built from the enum's declared values, so an ease added there gets the end test with no edit
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_and_lands_exactly(Ease ease)
    {
        // Compared without tolerance. The plain exponential formula 2^(10t - 10) would fail here,
        // as it gives about 0.001 at t = 0.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Just inside the ends a formula that is off by a constant shows as a jump.
        Assert.Equal(0f, Eases.Evaluate(ease, 1e-6f), 2);
        // Two decimals leave room for steep curves: a circular ease in is still about 0.0014 short
        // of 1 at this point.
        Assert.Equal(1f, Eases.Evaluate(ease, 1f - 1e-6f), 2);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack, null)] // the in-out back swings further (overshoot x 1.525), checked by value above
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void Out_mirrors_in_and_in_out_joins_halves_of_in(Ease @in, Ease @out, Ease? inOut)
    {
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is in turned by half a turn: for the quad pair at t = 0.25 both sides are 1 -
            // 0.75 * 0.75 = 0.4375.
            Assert.Equal(1f - Eases.Evaluate(@in, 1f - t), Eases.Evaluate(@out, t), 4);
            if (inOut is null) continue;
            // In runs at double speed and half height, then its mirror follows: InQuad gives 0.125
            // at t = 0.25 and 1 - 0.25 / 2 = 0.875 at t = 0.75.
            float expected = t < 0.5f ? Eases.Evaluate(@in, 2f * t) / 2f : 1f - Eases.Evaluate(@in, 2f - 2f * t) / 2f;
            Assert.Equal(expected, Eases.Evaluate(inOut.Value, t), 4);
        }
    }
}
