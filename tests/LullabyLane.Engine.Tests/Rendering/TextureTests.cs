/*
 * Checks Texture's pixel storage and the conversion between float colours and bytes. Pixel writes
 * go straight to storage, but the version moves only on Apply or when a sampling setting changes.
 * Reads outside the texture follow the wrap mode, while writes outside are dropped. The last tests
 * pin the rounding that SetPixel and GetPixel32 results depend on.
 */
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Ramp_written_pixel_by_pixel_reads_back_and_counts_one_upload()
    {
        var ramp = new Texture(128, 2, "ramp");
        int before = ramp.Version;
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 128; x++)
                ramp.SetPixel(x, y, Color.Lerp(Color.Black, Color.White, x / 128f));
        // Single writes leave the version alone, so filling 256 pixels costs one change, counted
        // by Apply.
        Assert.Equal(before, ramp.Version);
        ramp.Apply();
        Assert.Equal(before + 1, ramp.Version);

        Assert.Equal(new Color32(0, 0, 0), ramp.GetPixel32(0, 1));
        // 64/128 is 0.5, and 0.5 * 255 = 127.5 rounds up to 128.
        Assert.Equal(new Color32(128, 128, 128), ramp.GetPixel32(64, 0));
        Assert.Equal(ramp.GetPixel32(100, 0), ramp.GetPixel32(100, 1));
        Assert.Equal(Color.FromBytes(128, 128, 128), ramp.GetPixel(64, 1));
    }

    /// <summary>
    /// Repeat needs a remainder that is never negative: -1 and -5 both land on 3, where C#'s %
    /// would give -1.
    /// </summary>
    [Theory]
    [InlineData(TextureWrap.Repeat, -1, 0, 3, 0)]
    [InlineData(TextureWrap.Repeat, 4, -5, 0, 3)]
    [InlineData(TextureWrap.Repeat, 9, 6, 1, 2)]
    [InlineData(TextureWrap.Clamp, -1, 7, 0, 3)]
    [InlineData(TextureWrap.Clamp, 4, -2, 3, 0)]
    public void Reads_outside_follow_the_wrap_mode(TextureWrap wrap, int x, int y, int expectedX, int expectedY)
    {
        var t = new Texture(4, 4) { Wrap = wrap };
        // Red holds the column and green ten times the row, so the colour read tells which pixel
        // it came from.
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++) t.SetPixel(column, row, Color.FromBytes((byte)column, (byte)(row * 10), 0));
        Assert.Equal(new Color32((byte)expectedX, (byte)(expectedY * 10), 0), t.GetPixel32(x, y));
    }

    [Fact]
    public void Writes_outside_are_ignored_and_whole_replacements_check_their_size()
    {
        var t = new Texture(2, 2);
        t.SetPixel(-1, 0, Color.White);
        t.SetPixel(2, 1, Color.White);
        t.SetPixel(0, 5, Color.White);
        Assert.All(t.Pixels, p => Assert.Equal(Color32.Clear, p));

        t.SetPixels([Color.White, Color.Black, Color.White, Color.Black]);
        // Index 1 is (1, 0) and index 2 is (0, 1): rows follow one another, starting from row 0.
        Assert.Equal(new Color32(0, 0, 0), t.GetPixel32(1, 0));
        t.SetPixels32([Color32.White, Color32.White, Color32.Clear, Color32.Clear]);
        Assert.Equal(Color32.Clear, t.GetPixel32(0, 1));
        Assert.Throws<ArgumentException>(() => t.SetPixels([Color.White]));
    }

    [Fact]
    public void Changing_how_it_samples_counts_as_a_change()
    {
        var t = new Texture(1, 1);
        int v = t.Version;
        t.Filter = TextureFilter.Point;
        t.Wrap = TextureWrap.Clamp;
        t.Wrap = TextureWrap.Clamp;
        // Setting Clamp a second time changes nothing, so three assignments count as two.
        Assert.Equal(v + 2, t.Version);
    }

    /// <summary>
    /// The 0.2 and 0.6 steps rule out both rounding up and cutting off; NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1f, 255)]
    [InlineData(1.7f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.2f / 255f, 0)]
    [InlineData(0.6f / 255f, 1)]
    public void Colours_round_to_the_nearest_byte_and_clamp(float channel, int expected)
    {
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    [Fact]
    public void Every_byte_survives_a_round_trip_through_colour()
    {
        for (int b = 0; b < 256; b++)
        {
            // Red, green and blue usually differ, as in (10, 245, 5) for 10, so swapped channels
            // would show.
            var bytes = new Color32((byte)b, (byte)(255 - b), (byte)(b / 2), (byte)b);
            Assert.Equal(bytes, (Color32)(Color)bytes);
        }
    }
}
