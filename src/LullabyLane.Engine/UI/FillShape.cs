using System.Numerics;

namespace LullabyLane.Engine.UI;

/// <summary>
/// The visible part of a filled image as a convex polygon in unit coordinates of the image (0..1 from the
/// bottom-left corner, y up), ready to be drawn as a triangle fan from its first point; the same coordinates are the
/// place inside the sprite, so the renderer maps them to both the screen and the texture.
/// </summary>
internal static class FillShape
{
    /// <summary>The centre, the start, four corners and the end.</summary>
    public const int MaxPoints = 7;

    private static readonly Vector2 Centre = new(0.5f);

    public static int Compute(FillMethod method, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException($"a fill shape needs room for {MaxPoints} points", nameof(points));
        if (method != FillMethod.None && amount <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == FillOrigin.Right ? Quad(points, 1f - amount, 0f, 1f, 1f) : Quad(points, 0f, 0f, amount, 1f);
            case FillMethod.Vertical:
                return origin == FillOrigin.Top ? Quad(points, 0f, 1f - amount, 1f, 1f) : Quad(points, 0f, 0f, 1f, amount);
            case FillMethod.Radial360 when amount < 1f:
                return Wedge(points, StartAngle(origin), clockwise ? -1f : 1f, amount * MathF.Tau);
            default:
                return Quad(points, 0f, 0f, 1f, 1f);
        }
    }

    private static int Quad(Span<Vector2> points, float minX, float minY, float maxX, float maxY)
    {
        points[0] = new Vector2(minX, minY);
        points[1] = new Vector2(maxX, minY);
        points[2] = new Vector2(maxX, maxY);
        points[3] = new Vector2(minX, maxY);
        return 4;
    }

    /// <summary>Angle of the start direction from the centre, counter-clockwise from the right.</summary>
    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 1.5f * MathF.PI,
        FillOrigin.Left => MathF.PI,
        _ => 0.5f * MathF.PI,
    };

    /// <summary>From the centre to the edge at the start, round through every corner swept past, to the edge at the end.</summary>
    private static int Wedge(Span<Vector2> points, float start, float direction, float sweep)
    {
        int n = 0;
        points[n++] = Centre;
        points[n++] = OnEdge(start);
        // Corners sit at odd multiples of 45 degrees; the first one ahead is less than a quarter turn away.
        float corner = MathF.PI / 4f;
        float ahead = Wrap(direction * (corner - start));
        for (float passed = ahead; passed < sweep; passed += MathF.PI / 2f)
            points[n++] = OnEdge(start + direction * passed);
        points[n++] = OnEdge(start + direction * sweep);
        return n;
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 OnEdge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return Centre + d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }

    /// <summary>An angle folded into [0, quarter turn), the distance to the next corner.</summary>
    private static float Wrap(float angle)
    {
        float quarter = MathF.PI / 2f;
        float a = angle % quarter;
        return a < 0f ? a + quarter : a;
    }
}
