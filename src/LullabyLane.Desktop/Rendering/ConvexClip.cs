using System.Numerics;

namespace LullabyLane.Desktop.Rendering;

/// <summary>Cuts a convex polygon down to the part inside a triangle (the pieces of a partly filled rounded image).</summary>
internal static class ConvexClip
{
    /// <summary>Writes the clipped polygon to <paramref name="output"/> (room for the input plus three) and returns its point count.</summary>
    public static int ToTriangle(ReadOnlySpan<Vector2> polygon, Vector2 a, Vector2 b, Vector2 c, Span<Vector2> output, Span<Vector2> scratch)
    {
        // Keep the triangle counter-clockwise so "inside" is always to the left of each edge.
        if (Cross(b - a, c - a) < 0f) (b, c) = (c, b);
        polygon.CopyTo(output);
        int count = polygon.Length;
        count = Edge(output, count, a, b, scratch);
        count = Edge(output, count, b, c, scratch);
        count = Edge(output, count, c, a, scratch);
        return count;
    }

    private static int Edge(Span<Vector2> poly, int count, Vector2 from, Vector2 to, Span<Vector2> scratch)
    {
        if (count == 0) return 0;
        var edge = to - from;
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % count];
            float dp = Cross(edge, p - from), dq = Cross(edge, q - from);
            if (dp >= 0f) scratch[n++] = p;
            if (dp >= 0f != dq >= 0f) scratch[n++] = p + (q - p) * (dp / (dp - dq));
        }
        scratch[..n].CopyTo(poly);
        return n;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
