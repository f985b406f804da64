/*
 * Checks how Gradient turns a time into a colour from two separate lists, one of colour stops and
 * one of alpha stops. Each list is sorted and evaluated on its own, and the results are joined
 * into one colour. Blend mode interpolates between neighbours, while Fixed mode picks a single
 * stop. The remaining tests cover empty lists, out-of-range times and stops that share a time.
 */
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Maths;

public class GradientTests
{
    /// <summary>
    /// Each colour uses one channel, so the channels of a mixed result read directly as the weights
    /// of the stops.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    // Red at 0.25, green at 0.5, blue at 0.75 (given out of order); opaque at 0, clear at 1.
    private static Gradient ThreeStops(GradientMode mode) => new(
        [new GradientColorKey(Blue, 0.75f), new GradientColorKey(Red, 0.25f), new GradientColorKey(Green, 0.5f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)],
        mode);

    /// <summary>
    /// Compares all four channels at once by the length of their difference, which allows for
    /// rounding in the interpolation.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        var gap = expected.ToVector4() - actual.ToVector4();
        Assert.True(gap.Length() < 1e-5f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// At 0.7 the colour is (0.7 - 0.5) / 0.25 = 0.8 of the way from green to blue, while alpha
    /// follows its own stops to 1 - 0.7 = 0.3. Before 0.25 the colour holds at red although alpha
    /// is already falling.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0f, 0f, 0.75f)]
    [InlineData(0.375f, 0.5f, 0.5f, 0f, 0.625f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.7f, 0f, 0.2f, 0.8f, 0.3f)]
    [InlineData(0.9f, 0f, 0f, 1f, 0.1f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(3f, 0f, 0f, 1f, 0f)]
    public void Blend_mode_mixes_neighbouring_stops_and_holds_the_ends(float time, float r, float g, float b, float a) =>
        AssertColor(new Color(r, g, b, a), ThreeStops(GradientMode.Blend).Evaluate(time));

    // The alpha stops sit at 0 (opaque) and 1 (clear), so every time after 0 falls in the clear band.
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0f, 0f, 0f)]     // exactly on a stop: that stop
    [InlineData(0.2501f, 0f, 1f, 0f, 0f)]   // just after: the next stop already
    [InlineData(0.5f, 0f, 1f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0f, 1f, 0f)]
    [InlineData(0.9f, 0f, 0f, 1f, 0f)]      // past the last colour stop: the last one
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    public void Fixed_mode_takes_the_first_stop_at_or_after_the_time(float time, float r, float g, float b, float a) =>
        AssertColor(new Color(r, g, b, a), ThreeStops(GradientMode.Fixed).Evaluate(time));

    /// <summary>
    /// With no stops there is nothing to interpolate, so several times are tried to show that the
    /// result is constant.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_default_is_opaque_white_and_empty_lists_read_the_same(float time)
    {
        AssertColor(Color.White, new Gradient().Evaluate(time));
        AssertColor(Color.White, new Gradient([], []).Evaluate(time));
    }

    [Fact]
    public void Stops_are_clamped_into_range_sorted_and_a_colour_stops_own_alpha_is_ignored()
    {
        // Time 2 clamps to 1, -1 clamps to 0, and the NaN stop is dropped, which leaves blue at 0
        // and red at 1. Halfway is an even mix of the two. Alpha is 0.5 throughout from the single
        // alpha stop, despite the zero alpha carried by red.
        var gradient = new Gradient(
            [new GradientColorKey(Red.WithAlpha(0f), 2f), new GradientColorKey(Blue, -1f), new GradientColorKey(Green, float.NaN)],
            [new GradientAlphaKey(0.5f, 0.5f)]);

        Assert.Equal(new[] { 0f, 1f }, gradient.ColorKeys.Select(k => k.Time));
        AssertColor(new Color(0.5f, 0f, 0.5f, 0.5f), gradient.Evaluate(0.5f));
        AssertColor(Red.WithAlpha(0.5f), gradient.Evaluate(1f));
    }

    [Fact]
    public void Two_stops_at_one_time_make_a_hard_edge()
    {
        // Sorting must keep stops of equal time in the order given. If blue came before red at
        // 0.5, the first half would fade from red to blue instead of staying red.
        var gradient = new Gradient(
            [new GradientColorKey(Red, 0f), new GradientColorKey(Red, 0.5f), new GradientColorKey(Blue, 0.5f), new GradientColorKey(Blue, 1f)],
            [new GradientAlphaKey(1f, 0f)]);
        AssertColor(Red, gradient.Evaluate(0.4999f));
        // Exactly on the shared time, the stop listed first wins.
        AssertColor(Red, gradient.Evaluate(0.5f));
        AssertColor(Blue, gradient.Evaluate(0.5001f));
    }
}
