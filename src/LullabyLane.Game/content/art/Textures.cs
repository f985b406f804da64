using System.Numerics;
using System.Runtime.CompilerServices;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace LullabyLane.Game.Content.Art;

/// <summary>Procedural textures: gradients, stripes, checks, noise, soft dots and confetti. Each call makes a new texture.</summary>
/// <remarks>
/// The per-pixel loops run once, at start-up, before the runtime would have optimised them on its own, so they
/// ask to be compiled fully optimised straight away.
/// </remarks>
public static class Textures
{
    // Hard-edged patterns average this many samples per side in each pixel, so their edges come out smooth.
    private const int Supersample = 4;

    /// <summary>Bottom colour at the bottom row blending to the top colour at the top row; clamped at its ends.</summary>
    public static Texture VerticalGradient(Color bottom, Color top, int width = 2, int height = 128) =>
        Gradient("VerticalGradient", bottom, top, width, height, vertical: true);

    /// <summary>Left colour at the left column blending to the right colour at the right column; clamped at its ends.</summary>
    public static Texture HorizontalGradient(Color left, Color right, int width = 128, int height = 2) =>
        Gradient("HorizontalGradient", left, right, width, height, vertical: false);

    /// <summary>
    /// Bands in the colours in turn, stacked bottom to top (slanted at 45 degrees when <paramref name="diagonal"/>),
    /// scroll v to make them run. <paramref name="bands"/> is rounded up to a whole number of colour cycles so
    /// the sequence carries on across the seam when the texture repeats.
    /// </summary>
    public static Texture Stripes(IReadOnlyList<Color> colors, int width = 128, int height = 128, int bands = 8, bool diagonal = false)
    {
        if (colors.Count == 0) colors = [Color.White];
        bands = Math.Max(1, (bands + colors.Count - 1) / colors.Count) * colors.Count;
        return Pattern("Stripes", width, height, (u, v) =>
        {
            float t = (v + (diagonal ? u : 0f)) * bands;
            int index = (int)MathF.Floor(t) % colors.Count;
            return colors[index < 0 ? index + colors.Count : index];
        });
    }

    /// <summary>
    /// A checkerboard of <paramref name="cells"/> by <paramref name="cells"/> squares, starting with <paramref name="a"/>
    /// at the bottom left; an odd count is rounded up to even so the squares keep alternating across the seam.
    /// </summary>
    public static Texture Checks(Color a, Color b, int size = 128, int cells = 8)
    {
        cells = Math.Max(2, cells + (cells & 1));
        return Pattern("Checks", size, size, (u, v) => (((int)MathF.Floor(u * cells) + (int)MathF.Floor(v * cells)) & 1) == 0 ? a : b);
    }

    /// <summary>
    /// Soft cloudy value noise between two colours, <paramref name="cells"/> lattice cells across at the coarsest
    /// of its octaves; it tiles seamlessly and the same seed always gives the same picture.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public static Texture ValueNoise(Color low, Color high, int seed, int size = 128, int cells = 4, int octaves = 4)
    {
        var texture = new Texture(size, size, "ValueNoise");
        cells = Math.Max(1, cells);
        octaves = Math.Clamp(octaves, 1, 8);
        var values = new float[size * size];
        float min = float.MaxValue, max = float.MinValue;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float sum = 0f, amplitude = 1f;
                for (int o = 0; o < octaves; o++)
                {
                    int period = cells << o;
                    sum += amplitude * Lattice((x + 0.5f) / size * period, (y + 0.5f) / size * period, period, seed + o * 1013);
                    amplitude *= 0.5f;
                }
                values[y * size + x] = sum;
                min = MathF.Min(min, sum);
                max = MathF.Max(max, sum);
            }
        // Stretch to the full range so low and high colours both show whatever the seed.
        float range = MathF.Max(max - min, 1e-6f);
        for (int i = 0; i < values.Length; i++) texture.Pixels[i] = Color.Lerp(low, high, (values[i] - min) / range);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A round dot whose alpha falls smoothly from 1 in the middle to 0 at the rim; <paramref name="hardness"/>
    /// (0..1) is the part of the radius that stays solid. White unless coloured, so particles can tint it.
    /// </summary>
    public static Texture SoftCircle(int size = 64, float hardness = 0f, Color? color = null)
    {
        var c = color ?? Color.White;
        var texture = new Texture(size, size, "SoftCircle") { Wrap = TextureWrap.Clamp };
        hardness = Math.Clamp(hardness, 0f, 0.99f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = new Vector2((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f).Length();
                float t = Math.Clamp((1f - r) / (1f - hardness), 0f, 1f);
                texture.Pixels[y * size + x] = c.WithAlpha(c.A * t * t * (3f - 2f * t));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Bright flecks (little ribbons and dots, turned every which way) scattered on a transparent square.</summary>
    public static Texture Confetti(int seed, int size = 256, int count = 60, IReadOnlyList<Color>? colors = null)
    {
        var palette = colors is { Count: > 0 } ? colors : Palette.Cheerful;
        var canvas = new SdfCanvas(size, size);
        for (int i = 0; i < count; i++)
        {
            var centre = new Vector2(Hashing.Unit(i, 0, seed) * 1.8f - 0.9f, Hashing.Unit(i, 1, seed) * 1.8f - 0.9f);
            float scale = 0.05f + Hashing.Unit(i, 2, seed) * 0.05f;
            float angle = Hashing.Unit(i, 3, seed) * 180f;
            var color = palette[(int)(Hashing.Hash(i, 4, seed) % (uint)palette.Count)];
            DistanceField fleck = Hashing.Unit(i, 5, seed) < 0.3f
                ? Sdf.Circle(centre, scale * 0.7f)
                : Sdf.Box(centre, new Vector2(scale, scale * 0.45f), scale * 0.2f).Rotate(angle, centre);
            canvas.Fill(fleck, color);
        }
        var texture = canvas.ToTexture("Confetti");
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    private static Texture Gradient(string name, Color from, Color to, int width, int height, bool vertical)
    {
        var texture = new Texture(width, height, name) { Wrap = TextureWrap.Clamp };
        int steps = Math.Max(1, (vertical ? height : width) - 1);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.Pixels[y * width + x] = Color.Lerp(from, to, (float)(vertical ? y : x) / steps);
        texture.Apply();
        return texture;
    }

    // Samples a hard-edged pattern of (u, v) in 0..1 at every pixel corner; a pixel whose corners and centre
    // agree lies inside one patch of colour, the rest straddle an edge and are averaged over a finer grid.
    [MethodImpl(AggressiveOptimization)]
    private static Texture Pattern(string name, int width, int height, Func<float, float, Color> at)
    {
        var texture = new Texture(width, height, name);
        var corners = new Color[(width + 1) * (height + 1)];
        for (int y = 0; y <= height; y++)
            for (int x = 0; x <= width; x++)
                corners[y * (width + 1) + x] = at((float)x / width, (float)y / height);
        const float weight = 1f / (Supersample * Supersample);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = y * (width + 1) + x;
                var c = corners[i];
                var v = c.ToVector4();
                if (v == corners[i + 1].ToVector4() && v == corners[i + width + 1].ToVector4() && v == corners[i + width + 2].ToVector4()
                    && v == at((x + 0.5f) / width, (y + 0.5f) / height).ToVector4())
                {
                    texture.Pixels[y * width + x] = c;
                    continue;
                }
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Supersample; sy++)
                    for (int sx = 0; sx < Supersample; sx++)
                        sum += at((x + (sx + 0.5f) / Supersample) / width, (y + (sy + 0.5f) / Supersample) / height).ToVector4();
                sum *= weight;
                texture.Pixels[y * width + x] = new Color(sum.X, sum.Y, sum.Z, sum.W);
            }
        texture.Apply();
        return texture;
    }

    // Smoothly interpolated random values on an integer lattice that wraps every `period` cells.
    [MethodImpl(AggressiveOptimization)]
    private static float Lattice(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int xa = Mod(x0, period), xb = Mod(x0 + 1, period), ya = Mod(y0, period), yb = Mod(y0 + 1, period);
        float bottom = MathUtil.LerpUnclamped(Hashing.Unit(xa, ya, seed), Hashing.Unit(xb, ya, seed), fx);
        float top = MathUtil.LerpUnclamped(Hashing.Unit(xa, yb, seed), Hashing.Unit(xb, yb, seed), fx);
        return MathUtil.LerpUnclamped(bottom, top, fy);
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
