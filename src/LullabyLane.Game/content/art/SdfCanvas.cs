using System.Numerics;
using System.Runtime.CompilerServices;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// A picture painted by layering anti-aliased distance-field shapes, one over the other. Canvas units: x runs
/// -1..1 across the width, y runs up from the bottom and is 0 in the middle, so a square canvas spans -1..1
/// both ways.
/// </summary>
/// <remarks>
/// The per-pixel paths run at start-up, before the runtime would optimise them on its own, so they are compiled
/// fully optimised at once.
/// </remarks>
public sealed class SdfCanvas
{
    // Pixels are visited in squares of this side (a power of two), split further only along shape edges.
    private const int Block = 16;

    private readonly float[] _rgba; // premultiplied, so layering is one multiply-add per channel
    private readonly float _halfHeight;

    public SdfCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        PixelSize = 2f / width;
        _halfHeight = height * 0.5f * PixelSize;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Canvas units per pixel.</summary>
    public float PixelSize { get; }

    /// <summary>Canvas point at the centre of a pixel (row 0 at the bottom).</summary>
    public Vector2 PointAt(int x, int y) => new((x + 0.5f) * PixelSize - 1f, (y + 0.5f) * PixelSize - _halfHeight);

    public void Fill(DistanceField shape, Color color) => Draw(shape, color, null, PixelSize * 0.5f, sharp: true);

    public void Fill(DistanceField shape, Paint paint) => Draw(shape, default, paint, PixelSize * 0.5f, sharp: true);

    /// <summary>A soft-edged copy of the shape: the edge fades over <paramref name="softness"/> either side.</summary>
    public void Soft(DistanceField shape, Color color, float softness) =>
        Draw(shape, color, null, MathF.Max(softness, PixelSize * 0.5f), sharp: false);

    /// <summary>A soft drop shadow of the shape, offset and blurred, in the given colour.</summary>
    public void Shadow(DistanceField shape, Vector2 offset, float blur, Color color) => Soft(shape.Move(offset), color, blur);

    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            float a = _rgba[i * 4 + 3];
            pixels[i] = a <= 1e-5f
                ? Color32.Clear
                : new Color(_rgba[i * 4] / a, _rgba[i * 4 + 1] / a, _rgba[i * 4 + 2] / a, a);
        }
        texture.Apply();
        return texture;
    }

    private void Draw(DistanceField shape, Color color, Paint? paint, float edge, bool sharp)
    {
        for (int by = 0; by < Height; by += Block)
            for (int bx = 0; bx < Width; bx += Block)
                DrawBlock(shape, color, paint, edge, sharp, bx, by, Block);
    }

    // One distance at a square's centre settles the whole square when the edge is further away than its
    // corners (the field changes no faster than the distance); otherwise split it in four, down to pixels.
    [MethodImpl(AggressiveOptimization)]
    private void DrawBlock(DistanceField shape, Color color, Paint? paint, float edge, bool sharp, int x0, int y0, int size)
    {
        if (x0 >= Width || y0 >= Height) return;
        var centre = new Vector2((x0 + size * 0.5f) * PixelSize - 1f, (y0 + size * 0.5f) * PixelSize - _halfHeight);
        float d = shape(centre);
        if (size == 1)
        {
            if (d >= edge) return;
            float coverage = sharp ? Math.Clamp(0.5f - d / PixelSize, 0f, 1f) : SmoothCoverage(d, edge);
            Blend((y0 * Width + x0) * 4, paint is null ? color : paint(centre), coverage);
            return;
        }
        float reach = size * PixelSize * 0.70711f;
        if (d >= reach + edge) return;
        if (d <= -(reach + edge))
        {
            int x1 = Math.Min(x0 + size, Width), y1 = Math.Min(y0 + size, Height);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    Blend((y * Width + x) * 4, paint is null ? color : paint(PointAt(x, y)), 1f);
            return;
        }
        int half = size / 2;
        DrawBlock(shape, color, paint, edge, sharp, x0, y0, half);
        DrawBlock(shape, color, paint, edge, sharp, x0 + half, y0, half);
        DrawBlock(shape, color, paint, edge, sharp, x0, y0 + half, half);
        DrawBlock(shape, color, paint, edge, sharp, x0 + half, y0 + half, half);
    }

    [MethodImpl(AggressiveOptimization)]
    private static float SmoothCoverage(float d, float edge)
    {
        float t = Math.Clamp(0.5f - 0.5f * d / edge, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(AggressiveOptimization)]
    private void Blend(int i, Color c, float coverage)
    {
        float a = Math.Clamp(c.A, 0f, 1f) * coverage;
        if (a <= 0f) return;
        float keep = 1f - a;
        _rgba[i] = c.R * a + _rgba[i] * keep;
        _rgba[i + 1] = c.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = c.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }
}
