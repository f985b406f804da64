/*
 * Checks how a Sprite turns a pixel rectangle into world size and texture coordinates, and that
 * its constructor refuses rectangles that are empty or reach outside the texture.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void Sprite_measures_its_rect_in_world_units_and_texture_coordinates()
    {
        var sheet = new Texture(256, 128, "sheet");
        var sprite = new Sprite(sheet, new PixelRect(64, 32, 128, 64), new Vector2(0.5f, 0f), 64f, "door");
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        // Size is 128x64 pixels at 64 per unit. The offset is 64/256 and 32/128, the extent
        // 128/256 and 64/128.
        Assert.Equal((new Vector2(0.25f, 0.25f), new Vector2(0.5f, 0.5f)), sprite.UvRect);

        var whole = Sprite.FromTexture(sheet);
        Assert.Equal(new PixelRect(0, 0, 256, 128), whole.Rect);
        Assert.Equal(new Vector2(0.5f), whole.Pivot);
    }

    /// <summary>
    /// Negative start, zero width, then right and top edges past 32 (30 + 10 and 25 + 10).
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 10)]
    [InlineData(0, 0, 0, 10)]
    [InlineData(30, 0, 10, 10)]
    [InlineData(0, 25, 10, 10)]
    public void A_rect_outside_its_texture_is_refused(int x, int y, int w, int h)
    {
        var t = new Texture(32, 32, "small");
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(t, new PixelRect(x, y, w, h), Vector2.Zero));
        Assert.Contains("32x32", error.Message);
    }
}
