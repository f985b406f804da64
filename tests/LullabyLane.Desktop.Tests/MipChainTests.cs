/*
 * Checks MipChain.Build, which lays a picture and its ever smaller copies one after another in a
 * single run of pixels, the full size first and one pixel last. The tests cover the averaged
 * colours, the size of each level and a picture with only one row.
 */
using LullabyLane.Desktop.Rendering;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// Alpha takes the value too, so comparing whole colours also checks that alpha is averaged
    /// like the rest.
    /// </summary>
    private static Color32 Grey(byte v) => new(v, v, v, v);

    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_four_pixels_under_it_down_to_one_pixel()
    {
        byte[] values = [0, 4, 8, 12, 16, 20, 24, 28, 32, 36, 40, 44, 48, 52, 56, 61];
        var chain = new MipChain().Build([.. values.Select(Grey)], 4, 4).ToArray();

        Assert.Equal(16 + 4 + 1, chain.Length);
        Assert.Equal(values, chain[..16].Select(c => c.R));
        // 0 4 16 20 -> 10; 8 12 24 28 -> 18; 32 36 48 52 -> 42; 40 44 56 61 -> 50.25, rounded to 50
        Assert.Equal([Grey(10), Grey(18), Grey(42), Grey(50)], chain[16..20]);
        // (10 + 18 + 42 + 50) / 4 = 30.
        Assert.Equal(Grey(30), chain[20]);
    }

    /// <summary>
    /// Odd sides are halved downwards: 100x60 goes to 50x30, 25x15, 12x7, 6x3, 3x1 and 1x1.
    /// </summary>
    [Theory]
    // A side that reaches one pixel first stays one pixel while the other goes on halving, as GL sizes the levels.
    [InlineData(8, 2, new[] { 16, 4, 2, 1 })]
    [InlineData(1, 4, new[] { 4, 2, 1 })]
    [InlineData(6, 6, new[] { 36, 9, 1 })]
    [InlineData(100, 60, new[] { 6000, 1500, 375, 84, 18, 3, 1 })]
    public void Levels_are_sized_as_gl_expects_them(int width, int height, int[] sizes)
    {
        var chain = new MipChain().Build(new Color32[width * height], width, height);
        Assert.Equal(sizes.Length, MipChain.Levels(width, height));
        Assert.Equal(sizes.Sum(), chain.Length);
    }

    [Fact]
    public void A_one_pixel_high_picture_pairs_its_neighbours_only()
    {
        var chain = new MipChain().Build([Grey(0), Grey(100), Grey(200), Grey(255)], 4, 1).ToArray();
        // (200 + 255) / 2 = 227.5 rounds up to 228, and (50 + 228) / 2 = 139. The slice skips the
        // four pixels of the full picture.
        Assert.Equal([Grey(50), Grey(228), Grey(139)], chain[4..]);
    }
}
