/*
 * Checks how an image limits its fill amount and which part of it a fill leaves visible. The shape
 * comes back as points in a caller's buffer, in units where (0, 0) is the image's bottom left and
 * (1, 1) its top right.
 */
using System.Numerics;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class ImageFillTests : UIFixture
{
    /// <summary>
    /// NaN needs its own care, since Math.Clamp would hand it back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_within_zero_and_one(float set, float read)
    {
        var image = Element("bar", Vector2.Zero, new Vector2(100)).AddComponent<Image>();
        image.FillAmount = set;
        Assert.Equal(read, image.FillAmount);
    }

    /// <summary>
    /// Expected values are x, y pairs. A radial fill starts with the centre, then follows the
    /// border from the origin: a clockwise quarter from the top goes (0.5, 1), (1, 1), (1, 0.5).
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, new[] { 0.75f, 0f, 1f, 0f, 1f, 1f, 0.75f, 1f })]
    [InlineData(FillMethod.Vertical, FillOrigin.Left, true, 0.5f, new[] { 0f, 0f, 1f, 0f, 1f, 0.5f, 0f, 0.5f })] // left makes no sense upright: from the bottom
    [InlineData(FillMethod.Radial360, FillOrigin.Default, true, 0.25f, new[] { 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0.5f })]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, false, 0.25f, new[] { 0.5f, 0.5f, 0.5f, 1f, 0f, 1f, 0f, 0.5f })]
    [InlineData(FillMethod.Radial360, FillOrigin.Default, true, 0.75f, new[] { 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0.5f })]
    [InlineData(FillMethod.Radial360, FillOrigin.Default, true, 0f, new float[0])]
    [InlineData(FillMethod.None, FillOrigin.Default, true, 0f, new[] { 0f, 0f, 1f, 0f, 1f, 1f, 0f, 1f })] // no fill method: always whole
    public void The_visible_part_of_a_filled_image_is_a_fan_in_image_units(FillMethod method, FillOrigin origin, bool clockwise, float amount, float[] expected)
    {
        var image = Element("dial", Vector2.Zero, new Vector2(100)).AddComponent<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        Span<Vector2> points = stackalloc Vector2[Image.MaxFillPoints];
        int count = image.GetFillShape(points);

        // Two floats make a point, so the three-quarter dial's 12 floats mean 6 points, and an
        // empty array means none.
        Assert.Equal(expected.Length / 2, count);
        for (int i = 0; i < count; i++)
            Assert.True(Vector2.Distance(new Vector2(expected[2 * i], expected[2 * i + 1]), points[i]) < 1e-5f, $"point {i}: {points[i]}");
    }
}
