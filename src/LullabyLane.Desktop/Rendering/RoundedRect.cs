using System.Numerics;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The outline of a rectangle with round corners as a convex polygon, counter-clockwise with y up, in the unit
/// coordinates of a rectangle <c>size</c> pixels big (0..1 from its bottom-left corner), so one polygon serves for
/// both the screen and the texture. The radius is in pixels and <c>grow</c> moves the edge out by pixels (negative in).
/// </summary>
internal static class RoundedRect
{
    public const int MaxSegments = 12;

    /// <summary>Room a buffer needs: four corners of <see cref="MaxSegments"/> + 1 points.</summary>
    public const int MaxPoints = 4 * (MaxSegments + 1);

    /// <summary>Corner steps that keep a curve of this many pixels smooth.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 2.5f), 2, MaxSegments);

    /// <summary>Writes the polygon; returns its point count.</summary>
    public static int Outline(Vector2 size, float radius, float grow, int segments, Span<Vector2> points)
    {
        segments = Math.Clamp(segments, 1, MaxSegments);
        if (points.Length < 4 * (segments + 1)) throw new ArgumentException("buffer too small for the rounded rectangle", nameof(points));
        var safe = Vector2.Max(size, new Vector2(1e-3f));
        float r = Math.Clamp(radius, 0f, 0.5f * MathF.Min(size.X, size.Y));
        if (r <= 0f)
        {
            points[0] = new Vector2(size.X + grow, -grow) / safe;
            points[1] = new Vector2(size.X + grow, size.Y + grow) / safe;
            points[2] = new Vector2(-grow, size.Y + grow) / safe;
            points[3] = new Vector2(-grow, -grow) / safe;
            return 4;
        }
        float rg = MathF.Max(0f, r + grow);
        // Corner centres, counter-clockwise from the bottom right; each arc turns a quarter from where the last ended.
        Span<Vector2> centres = [new(size.X - r, r), new(size.X - r, size.Y - r), new(r, size.Y - r), new(r, r)];
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            float start = (corner - 1) * MathF.PI * 0.5f;
            for (int i = 0; i <= segments; i++)
            {
                float a = start + MathF.PI * 0.5f * i / segments;
                points[n++] = (centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rg) / safe;
            }
        }
        return n;
    }
}
