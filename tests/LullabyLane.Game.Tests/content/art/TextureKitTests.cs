/*
 * Generates each kind of texture and inspects its pixels. A table-driven theory covers size,
 * content and the upload version for all of them; the other tests look at what makes each kind
 * usable: exact end colours, patterns that repeat without a visible seam, a steady fade, and noise
 * and confetti that depend only on their seed.
 */
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Tests.Content.Art;

public class TextureKitTests
{
    /// <summary>
    /// Each entry holds a function, so the texture is built inside the test that names it. The
    /// expected size is written out because some generators take a width and a height and others a
    /// single side.
    /// </summary>
    private static readonly Dictionary<string, (Func<Texture> Build, int Width, int Height)> Cases = new()
    {
        ["vertical gradient"] = (() => Textures.VerticalGradient(Palette.Sky, Palette.Pink, 3, 64), 3, 64),
        ["horizontal gradient"] = (() => Textures.HorizontalGradient(Palette.Mint, Palette.Butter, 100, 1), 100, 1),
        ["stripes"] = (() => Textures.Stripes(Palette.Cheerful, 64, 32, 7), 64, 32),
        ["diagonal stripes"] = (() => Textures.Stripes([Palette.Pink, Palette.Cream], 48, 48, 6, diagonal: true), 48, 48),
        ["checks"] = (() => Textures.Checks(Palette.Lavender, Palette.Cream, 40, 4), 40, 40),
        ["value noise"] = (() => Textures.ValueNoise(Palette.Sludge, Palette.Ink, 11, 64), 64, 64),
        ["soft circle"] = (() => Textures.SoftCircle(32), 32, 32),
        ["confetti"] = (() => Textures.Confetti(5, 96, 30), 96, 96),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Texture_has_the_asked_size_and_a_picture(string name)
    {
        var (build, width, height) = Cases[name];
        var texture = build();
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(width * height, texture.Pixels.Length);
        Assert.True(texture.Pixels.Distinct().Count() > 1, "the texture is a single colour");
        // The pixel checks above read the array directly and would pass even if the texture had
        // never been applied; the version tells.
        Assert.True(texture.Version > 0, "the pixels were never applied");
    }

    [Fact]
    public void Gradients_end_exactly_on_their_colours()
    {
        var vertical = Textures.VerticalGradient(Palette.Sky, Palette.Pink, 2, 16);
        Assert.Equal((Color32)Palette.Sky, vertical.GetPixel32(1, 0));
        // Row 15 is the last of 16 and must be pure pink, so the blend has to reach 1 there: 15 /
        // 15, not 15 / 16.
        Assert.Equal((Color32)Palette.Pink, vertical.GetPixel32(1, 15));
        var horizontal = Textures.HorizontalGradient(Palette.Mint, Palette.Butter, 16, 2);
        Assert.Equal((Color32)Palette.Mint, horizontal.GetPixel32(0, 1));
        Assert.Equal((Color32)Palette.Butter, horizontal.GetPixel32(15, 1));
    }

    [Fact]
    public void Checks_keep_alternating_across_the_seam()
    {
        // Three squares a side would put two of a kind side by side where the texture repeats.
        var checks = Textures.Checks(Palette.Lavender, Palette.Cream, 60, 3);
        // Pixels 0 and 59 become neighbours when the texture repeats, so they must differ along
        // both axes.
        Assert.Equal((Color32)Palette.Lavender, checks.GetPixel32(0, 0));
        Assert.Equal((Color32)Palette.Cream, checks.GetPixel32(59, 0));
        Assert.Equal((Color32)Palette.Cream, checks.GetPixel32(0, 59));
    }

    [Fact]
    public void Stripes_keep_their_colour_order_across_the_seam()
    {
        Color[] colors = [Palette.Pink, Palette.Mint, Palette.Sky];
        // Four bands asked of three colours would put two pinks side by side when the texture repeats.
        var stripes = Textures.Stripes(colors, 8, 60, 4);
        var bottom = stripes.GetPixel32(4, 0);
        var top = stripes.GetPixel32(4, 59);
        // The colours run upwards from row 0. Ending on sky, the last of the three, lets pink
        // follow at the repeat just as it does within the pattern.
        Assert.Equal((Color32)Palette.Pink, bottom);
        Assert.Equal((Color32)Palette.Sky, top);
    }

    [Fact]
    public void Value_noise_is_the_same_for_a_seed_different_across_seeds_and_seamless()
    {
        var a = Textures.ValueNoise(Color.Black, Color.White, 42, 64);
        Assert.Equal(a.Pixels, Textures.ValueNoise(Color.Black, Color.White, 42, 64).Pixels);
        Assert.NotEqual(a.Pixels, Textures.ValueNoise(Color.Black, Color.White, 43, 64).Pixels);

        // Across the wrap-around seam the picture changes no more than between any two neighbours inside it.
        int Step(int x0, int y0, int x1, int y1) => Math.Abs(a.GetPixel32(x0, y0).R - a.GetPixel32(x1, y1).R);
        // The largest red difference between neighbours, kept apart for pairs inside the picture
        // and pairs across the wrap. Red alone will do for noise between black and white.
        int inside = 0, seam = 0;
        for (int i = 0; i < 64; i++)
        {
            for (int j = 0; j + 1 < 64; j++) inside = Math.Max(inside, Math.Max(Step(j, i, j + 1, i), Step(i, j, i, j + 1)));
            // Column 63 against column 0, then row 63 against row 0, for each of the 64 positions
            // along the edge.
            seam = Math.Max(seam, Math.Max(Step(63, i, 0, i), Step(i, 63, i, 0)));
        }
        // The seam may exceed the steepest inner step by two byte levels: if that is 12, a jump of
        // 14 passes and 15 fails.
        Assert.InRange(seam, 0, inside + 2);
    }

    [Fact]
    public void Soft_circle_fades_from_a_solid_middle_to_clear_corners()
    {
        var dot = Textures.SoftCircle(64);
        Assert.InRange(dot.GetPixel32(32, 32).A, 250, 255);
        Assert.Equal(0, dot.GetPixel32(0, 0).A);
        Assert.Equal(0, dot.GetPixel32(63, 63).A);
        // Goes from just right of the middle to the edge, comparing each pixel with the one to its
        // left; equal values pass, so flat stretches are allowed.
        for (int x = 33; x < 63; x++) Assert.True(dot.GetPixel32(x, 32).A <= dot.GetPixel32(x - 1, 32).A, $"alpha rises at x = {x}");
    }

    [Fact]
    public void Confetti_is_coloured_flecks_on_clear_and_follows_its_seed()
    {
        var confetti = Textures.Confetti(9, 128, 40);
        // At least half of the picture, 8192 of its 16384 pixels, must be fully clear.
        Assert.InRange(confetti.Pixels.Count(p => p.A == 0), confetti.Pixels.Length / 2, confetti.Pixels.Length);
        // Solid pixels are the palette's colours, but for the soft rims where one fleck overlaps another.
        var cheerful = Palette.Cheerful.Select(c => (Color32)c).ToHashSet();
        // Leaves out the flecks' half-clear rims, whose colours are not judged here.
        var opaque = confetti.Pixels.Where(p => p.A == 255).ToList();
        Assert.NotEmpty(opaque);
        // Of 100 solid pixels, at least 91 must match a palette colour exactly.
        Assert.True(opaque.Count(cheerful.Contains) > opaque.Count * 0.9, "the flecks are not in the cheerful colours");
        Assert.Equal(confetti.Pixels, Textures.Confetti(9, 128, 40).Pixels);
    }
}
